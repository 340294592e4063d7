/*
 * Plays the sounds, cards, flights and score changes that follow a batsman's move, and keeps the
 * turn loop waiting while they run. Show picks the presentation from the delivery, and most
 * presentations end in Hold, which pushes busyUntil forward. Nothing here blocks: GameManager
 * reads turnPossible on each frame and starts or passes a turn only once the clock has reached
 * busyUntil. The board must already be up to date, because scores are refreshed from it.
 */
using static Wicketfold.Game.Match.Tile;
using static Wicketfold.Game.Shell.SoundEffectNames;

namespace Wicketfold.Game.Match;

/// <summary>What is seen and heard when a batsman moves, scores or is out. The turn loop waits for it.</summary>
public sealed class EventPresenter(App app, Board board, BoardView view, MatchDescription match)
{
    private const float SideStepSeconds = 0.5f;
    private const float ScoreSeconds = 1.5f;
    private const float FlightSeconds = 1.75f;
    private const float OutSeconds = 1.95f;
    private const float CallSeconds = 2;

    /// <summary>
    /// A time on the app's clock, not a duration; Hold is its only writer and never moves it back.
    /// </summary>
    private double busyUntil;

    /// <summary>No presentation is holding the turn loop.</summary>
    public bool turnPossible => app.Clock.Time >= busyUntil;

    /// <summary>
    /// Sets no hold of its own; the score is refreshed only when the token enters play.
    /// </summary>
    public void ShowDeparture(PlayerToken token, bool entering)
    {
        view.Tokens.Settle(SideStepSeconds, walking: token);
        if (entering)
        {
            app.Sound.PlayInGameSound(PLAYER_ENTRY);
            view.UpdatePlayerScore(board.SeatOf(token));
        }
    }

    public void MoveToSide(PlayerToken token)
    {
        view.Tokens.Settle(SideStepSeconds);
        // The loop is held only if both places of the tile are taken, when the tokens have to step
        // aside for each other. A token without a tile fails the match and causes no wait.
        if (token.currentTile is { PlayerToken: not null, PlayerToken2: not null })
        {
            Hold(SideStepSeconds);
        }
    }

    public void Show(PlayerToken token, Delivery delivery)
    {
        var seat = board.SeatOf(token);
        // The first match wins, so the order counts. A dismissal comes before the effect, which
        // leaves the LBW case for appeals that were turned down, and the home triangle comes
        // before the general case for runs. A delivery that matches nothing is shown by nothing
        // and holds nothing.
        switch (delivery)
        {
            case { Out: { } dismissal }:
                ShowOut(token, dismissal);
                break;
            case { Effect: TileEffect.LBW }:
                NonWicketTileEvent(seat);
                break;
            case { Effect: TileEffect.HOME_TRIANGLE }:
                ReachedHomeTriangle(seat, delivery.Runs);
                break;
            case { Effect: TileEffect.SAFE_ZONE }:
                app.Sound.PlayInGameSound(SAFE_ZONE);
                view.Celebrations.Sparkle(BoardGrid.PlaceOf(token.currentTile!));
                break;
            case { Runs: > 0 }:
                BoundaryTile(seat, BoardGrid.PlaceOf(token.currentTile!), delivery);
                break;
        }
    }

    public void ShowOut(PlayerToken token, Dismissal dismissal)
    {
        var seat = board.SeatOf(token);
        var corner = view.Seats[seat.Index];
        PlayWicketSound(seat, dismissal);
        corner.Event.ShowOut(OutSeconds);
        view.StationOf(seat).Card.Show(seat.playerColor, dismissal);
        view.Field.RewindTweens();
        view.Field.Shake(0.35f, 9);
        view.Tokens.Settle(SideStepSeconds);
        // The flight ends at the newest place in the corner's out area. The score changes when the
        // token lands, at 1.75 seconds, and the area pulses at 1.95, just as the hold runs out.
        view.Tokens[token].FlyOff(corner.Position + corner.OutArea.LatestOut, FlightSeconds);
        corner.After(FlightSeconds, corner.UpdatePlayerScore);
        corner.After(OutSeconds, corner.OutArea.Pulse);
        Hold(OutSeconds);
    }

    private void PlayWicketSound(Player seat, Dismissal dismissal) => app.Sound.PlayInGameSound(dismissal switch
    {
        Dismissal.Captured => seat.Index == match.LocalSeat ? WICKET_DISSAPOINT : WICKET,
        Dismissal.RunOutOrCaught => RUNOUT,
        Dismissal.LegBefore => LBW_OUT,
        _ => WICKET_TILE,
    });

    private void NonWicketTileEvent(Player seat)
    {
        app.Sound.PlayInGameSound(LBW_SAFE);
        view.StationOf(seat).Card.Show(seat.playerColor, dismissal: null);
        Hold(CallSeconds);
    }

    private void ReachedHomeTriangle(Player seat, int bonus)
    {
        app.Sound.PlayInGameSound(ENTER_HOME_TRIANGLE);
        view.Tokens.Settle(SideStepSeconds);
        view.Celebrations.AnimateHomeTrianlgeBonusRuns(bonus);
        view.UpdatePlayerScore(seat);
        Hold(CallSeconds);
    }

    private void BoundaryTile(Player seat, Vector2 square, Delivery delivery)
    {
        (SoundEffectNames Sound, UmpireSignal? Signal) call = delivery.Effect switch
        {
            TileEffect.ONE_RUN => (ONE_RUN, null),
            TileEffect.TWO_RUNS => (TWO_RUN, null),
            TileEffect.THREE_RUNS => (THREE_RUN, null),
            TileEffect.FOUR_RUNS => (FOUR, UmpireSignal.Four),
            TileEffect.SIX_RUNS => (SIX, UmpireSignal.Six),
            TileEffect.NO_BALL => (NO_BALL, UmpireSignal.NoBall),
            TileEffect.WIDE_BOUNARY => (WIDE_BALL, UmpireSignal.WideBoundary),
            _ => (WIDE_BALL, UmpireSignal.Wide),
        };
        app.Sound.PlayInGameSound(call.Sound);
        var corner = view.Seats[seat.Index];
        corner.Event.ShowRuns(delivery.Runs, call.Signal, ScoreSeconds);
        corner.UpdatePlayerScore();
        corner.PunchScore();
        view.Celebrations.Sparkle(square);
        // The runs decide, not the effect, so a no-ball or wide worth four or more is celebrated
        // as a boundary too.
        if (delivery.Runs >= 4)
        {
            view.Celebrations.Boundary(square, six: delivery.Runs == 6);
        }

        Hold(ScoreSeconds);
    }

    /// <summary>
    /// The later end wins: a hold of 1.95 seconds set at 10 lasts until 11.95, and one of 0.5 set
    /// at 10.1 does not shorten it.
    /// </summary>
    private void Hold(float seconds) => busyUntil = Math.Max(busyUntil, app.Clock.Time + seconds);
}
