/*
 * Turns the state of the board into banners, dice, highlights and sounds, and turns presses into
 * the events RollPressed, DieSettled and TokenPicked, which GameManager handles. Seat, SeatView
 * and Station are worked out from the board on each use, so a method acts on whichever seat is
 * current when it is called. The list of offered tokens ties input together: Offer fills it, Pick
 * accepts a token only while it is listed, and WithdrawOffers empties it.
 */
namespace Wicketfold.Game.Match;

/// <summary>Shows whose turn it is and what the player may press, and reports what was pressed.</summary>
public sealed class BoardHud
{
    private readonly App app;
    private readonly Board board;
    private readonly BoardView view;
    /// <summary>
    /// The tokens that may be picked now; empty, never null, when nothing is on offer.
    /// </summary>
    private IReadOnlyList<PlayerToken> offered = [];
    /// <summary>
    /// Set at the first herald of the last round and not reset, so the crowd music is started once
    /// per instance.
    /// </summary>
    private bool finalTurnSoundPlaying;

    public BoardHud(App app, Board board, BoardView view, MatchDescription match)
    {
        (this.app, this.board, this.view, this.match) = (app, board, view, match);
        view.Tokens.Tapped += Pick;
        foreach (var seat in view.Seats)
        {
            seat.PlayerBaseButton.Clicked = MoveTokenFromBase;
        }

        foreach (var station in view.Stations)
        {
            // The lambda reads RollPressed at the moment of the press, so handlers added after
            // this constructor are still called.
            station.RollButton.Clicked = () => RollPressed?.Invoke();
            station.Die.Thrown += () => app.Sound.PlayPlayerTokenSounds(SoundEffectNames.DICE_ROTATION);
            station.Die.Settled += number => DieSettled?.Invoke(number);
        }
    }

    public event Action? RollPressed;

    public event Action<int>? DieSettled;

    public event Action<PlayerToken>? TokenPicked;

    private readonly MatchDescription match;
    private Player Seat => board.CurrentSeat;
    private SeatView SeatView => view.Seats[board.currentPlayer];
    private DiceStation Station => view.StationOf(Seat);

    /// <summary>
    /// The order matters: UpdatePlayerTurnText writes the ordinary banner, and the extra-roll text,
    /// where it applies, must come after it to replace it.
    /// </summary>
    public void UpdateAllPlayersUI()
    {
        view.Refresh();
        UpdateTurnsRemainingText(animate: false);
        UpdatePlayerTurnText();

        // The player who has moved this turn and earned a roll is told so again; a rebuilt board keeps no other.
        var isMine = board.currentPlayer == match.LocalSeat;
        if (isMine && board.movementPerTurn > 0 && Seat.RemainingBatsmen <= 9 && board.extraRollType != ExtraRoll.None)
        {
            SetExtraRollText(board.extraRollType);
        }
    }

    /// <summary>Gives the banner and the die to the current seat.</summary>
    public void UpdatePlayerTurnText()
    {
        // Each station is set, not just the current one, so the side that had the die before loses
        // it.
        foreach (var station in view.Stations)
        {
            station.HasDie = station == Station;
        }

        Station.SetBanner(TurnText(), Seat.playerColor.Hue);
        UpdatePlayer3DDiceMaterial(SeatView.DiceSelected, (int)Seat.playerColor);
    }

    /// <summary>
    /// The number behind the reason is added to Txt.RollAgain to choose the words, so renumbering
    /// ExtraRoll changes what is shown.
    /// </summary>
    public void SetExtraRollText(ExtraRoll reason) =>
        Station.SetBanner(Txt.RollAgain + (int)reason, Seat.playerColor.Hue, pulsing: true);

    /// <summary>
    /// True shows the banner at the current station and hides it at the others; false hides it at
    /// all of them.
    /// </summary>
    public void SetPlayerNameHolderActive(bool value)
    {
        foreach (var station in view.Stations)
        {
            station.BannerShown = value && station == Station;
        }
    }

    public void Set3DDiceButtonActive(bool value)
    {
        foreach (var station in view.Stations)
        {
            station.AwaitsRoll = value && station == Station;
        }
    }

    /// <summary>The seat's name as its panel shows it.</summary>
    public Words NameOf(int seat) => view.Seats[seat].PlayerNameText;

    /// <summary>Lights the current seat alone, and gives its clock's ring.</summary>
    public Image MarkCurrentSeat()
    {
        foreach (var seat in view.Seats)
        {
            seat.HasTurn = seat == SeatView;
        }

        return SeatView.RedTimerRing;
    }

    /// <summary>
    /// The old number is hidden before the throw. Online the new one appears as soon as the throw
    /// starts; otherwise it waits for ShowRoll, which the turn loop calls once the die has settled.
    /// </summary>
    public void Throw(int number)
    {
        Station.HideRoll();
        Station.Die.ResetDicePosition();
        Station.Die.RollDice(number);
        if (match.IsOnline)
        {
            Station.ShowRoll(number, Seat.playerColor.Hue);
        }
    }

    public void ShowRoll(int number)
    {
        Set3DDiceButtonActive(false);
        SetPlayerNameHolderActive(false);
        Station.ShowRoll(number, Seat.playerColor.Hue);
    }

    /// <summary>
    /// The list must hold at least one token, since the first is read below; GameManager checks
    /// this before calling. Earlier offers are withdrawn first, because replacing the list would
    /// lose track of the highlights they lit.
    /// </summary>
    public void Offer(IReadOnlyList<PlayerToken> movable, int diceResult)
    {
        WithdrawOffers();
        offered = movable;
        foreach (var token in movable)
        {
            view.Tokens[token].ActivateButtonHighlight(true);
        }

        SeatView.PlayerImageAnim(true);
        // A press on the base button picks the first offered token, so the button appears only
        // when that token is at base.
        SeatView.PlayerBaseButton.Active = movable[0].AtBase;
        // The hand points at the last token that can enter the home triangle with this roll or,
        // outside the tutorial, stands at base. If none qualifies, the hand stays hidden, as
        // WithdrawOffers left it.
        var hinted = movable.LastOrDefault(token =>
            token.CheckIfCanEnterHomeTriangle(diceResult) || (token.AtBase && !app.State.PlayTutorial));
        if (hinted is not null)
        {
            view.HandImage.PointAt(view.Tokens[hinted].Position, fromAbove: view.IsOnTopSide(Seat));
        }
    }

    /// <summary>Takes back everything that the player could press.</summary>
    public void WithdrawOffers()
    {
        Set3DDiceButtonActive(false);
        view.HandImage.Active = false;
        foreach (var token in offered)
        {
            view.Tokens[token].ActivateButtonHighlight(false);
            // The corner is found through the token, whose tokenID serves as the seat index, and
            // not through the current seat: the loop also withdraws offers after NextSeat has
            // moved the board on.
            view.Seats[token.tokenID].PlayerImageAnim(false);
            view.Seats[token.tokenID].PlayerBaseButton.Active = false;
        }

        offered = [];
    }

    public void ShowEventName(Delivery delivery)
    {
        // An empty text and null differ here: SAFE_ZONE and EMPTY clear the tag, while an effect
        // without an arm of its own, such as FOUR_RUNS, gives null and leaves the tag as it was.
        var name = delivery.Effect switch
        {
            Tile.TileEffect.WIDE => Txt.EventWide,
            Tile.TileEffect.WIDE_BOUNARY => Txt.EventWideBoundary,
            Tile.TileEffect.NO_BALL => Txt.EventNoBall,
            Tile.TileEffect.HOME_TRIANGLE => Words.With(Txt.EventHomeRuns, delivery.Runs),
            Tile.TileEffect.SAFE_ZONE or Tile.TileEffect.EMPTY => "",
            _ => default(Words?),
        };
        if (name is { } words)
        {
            Station.eventNameText = words;
        }
    }

    /// <summary>Follows the turn to a new seat: counts a round, and heralds the last one.</summary>
    public void ShowTurnCount()
    {
        // The count is animated only when the turn reaches seat 0, so once a round and not at each
        // seat.
        UpdateTurnsRemainingText(animate: board.currentPlayer == 0);
        if (board.TurnsRemaining != 1)
        {
            return;
        }

        // This method runs at each change of seat, so without the flag every seat of the last
        // round would start the music again.
        if (!finalTurnSoundPlaying)
        {
            finalTurnSoundPlaying = true;
            app.Sound.PlayFinalCrowdBGM();
        }

        if (board.currentPlayer == match.LocalSeat)
        {
            app.Sound.PlayInGameSound(SoundEffectNames.FINAL_TURN_ANIM_SOUND);
            view.Celebrations.FinalTurnAnim();
        }
    }

    /// <summary>Wipes the traces of the turn under way; the die and its number stay until the next throw.</summary>
    public void ClearTurn()
    {
        WithdrawOffers();
        foreach (var seat in view.Seats)
        {
            seat.HasTurn = false;
        }

        foreach (var station in view.Stations)
        {
            station.eventNameText = "";
        }
    }

    public void ShowFinalScores()
    {
        ClearTurn();
        SetPlayerNameHolderActive(false);
        view.Refresh();
        foreach (var counter in view.TurnCounters)
        {
            counter.StopWarning();
        }
    }

    private void UpdateTurnsRemainingText(bool animate)
    {
        foreach (var counter in view.TurnCounters)
        {
            counter.Show(board.TurnsRemaining, animate);
        }
    }

    private void UpdatePlayer3DDiceMaterial(int diceSelected, int colorNo)
    {
        // Zero means that no special die was selected, and the die then takes the material of the
        // seat's colour.
        if (diceSelected == 0)
        {
            Station.Die.ChangeDiceMaterial(colorNo);
        }
        else
        {
            Station.Die.ChangeDiceMaterialOther(diceSelected);
        }
    }

    private Words TurnText()
    {
        if (Seat.playerType == Player.PlayerTypes.HUMAN)
        {
            return Txt.YourTurn;
        }

        var name = SeatView.PlayerNameText;
        // The name's last letter chooses the second part: "Chris" takes TurnOfNameEndingInS,
        // "Anna" takes TurnOfName. Matches that are neither online nor in a series use the
        // colour's text instead of a name.
        return match.IsOnline || match.IsSeries
            ? Words.Rich("{0}{1}", name, name.In(null).EndsWith('s') ? Txt.TurnOfNameEndingInS : Txt.TurnOfName)
            : Seat.playerColor.TurnText;
    }

    /// <summary>
    /// Relies on the base button being active only between Offer and WithdrawOffers, when the list
    /// has a first token.
    /// </summary>
    private void MoveTokenFromBase() => Pick(offered[0]);

    private void Pick(PlayerToken token)
    {
        // A tap can come from a token that is not on offer, and is then ignored. Offers are
        // withdrawn before the event is raised, so a second tap finds an empty list and the
        // handlers start from a clean state.
        if (offered.Contains(token))
        {
            WithdrawOffers();
            TokenPicked?.Invoke(token);
        }
    }
}
