/*
 * Plays one move as a routine: Move hops the figure along its path, lets the board settle the
 * landing, pauses for a capture, waits on an LBW appeal, then has the board resolve the square and
 * raises Delivered. The board decides what happens and the presenter shows it. An appeal must be
 * answered through HearLbwCall, or the routine stays at its wait. Walker and the call are single
 * fields, so walks must run one at a time.
 */
namespace Wicketfold.Game.Match;

/// <summary>Carries out a move: the hops, a capture, the umpire's call and the event of the square.</summary>
public sealed class TokenWalk(App app, Board board, TokenLayer tokens, EventPresenter presenter)
{
    private const float CaptureSeconds = 2;

    /// <summary>
    /// Null until a call is heard; Move clears it first, so an earlier walk's call cannot answer a
    /// new appeal.
    /// </summary>
    private bool? givenLbw;

    public event Action<ExtraRoll>? ExtraRollEarned;

    public event Action<Delivery>? Delivered;

    /// <summary>The batsman stands on an LBW square, and the walk waits for the call.</summary>
    internal event Action? Appealed;

    /// <summary>The batsman of the latest walk.</summary>
    public PlayerToken? Walker { get; private set; }

    /// <summary>Puts a batsman out, with all the ceremony.</summary>
    public void KickToken(PlayerToken token, Dismissal kickEvent)
    {
        board.KickToken(token);
        presenter.ShowOut(token, kickEvent);
    }

    internal void HearLbwCall(bool isOut) => givenLbw = isOut;

    internal IEnumerator<Wait> Move(PlayerToken token, int steps)
    {
        (Walker, givenLbw) = (token, null);
        var landing = token.LandingPosition(steps);
        yield return Wait.For(Hop(token, landing));

        var captured = board.Arrive(token, landing);
        if (captured is null)
        {
            presenter.MoveToSide(token);
        }
        else
        {
            presenter.ShowOut(captured, Dismissal.Captured);
            ExtraRollEarned?.Invoke(ExtraRoll.WicketTaken);
            yield return Wait.Seconds(CaptureSeconds);
        }

        if (token.currentTile?.tileEffect == Tile.TileEffect.LBW)
        {
            Appealed?.Invoke();
            yield return Wait.Until(() => givenLbw is not null);
        }

        // Where no call was awaited, null counts as not out.
        var delivery = board.ResolveTileEffect(token, givenLbw == true);
        presenter.Show(token, delivery);
        Delivered?.Invoke(delivery);
    }

    private IEnumerator<Wait> Hop(PlayerToken token, int landing)
    {
        // Read before BeginMove, so the hops and the departure use the token's state as it stood
        // before the move.
        var (figure, entering, first) = (tokens[token], token.AtBase, token.stepsMoved);
        board.BeginMove(token);
        presenter.ShowDeparture(token, entering);
        // Both ends are included: from 5 to a landing of 8 the figure visits path entries 5, 6, 7
        // and 8.
        for (var position = first; position <= landing; position++)
        {
            tokens.MoveToNextTile(token, token.fullPath[position]);
            yield return Wait.Seconds(figure.movementTime * 0.75f);
            if (position == 0)
            {
                app.Sound.PlayInGameSound(SoundEffectNames.PLAYER_MOVE);
            }
            else
            {
                app.Sound.PlayPlayerTokenSounds(SoundEffectNames.PLAYER_MOVE);
            }

            yield return Wait.Seconds(figure.movementTime * 0.25f);
        }
    }
}
