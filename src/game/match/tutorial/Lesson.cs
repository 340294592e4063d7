/*
 * Scripts a tutorial game on the real board with fixed rolls instead of chance. OnboardingPanel
 * goes through Pages in order, running each LeadIn to its end before it shows the text. Rolls and
 * walks alternate: RollDice throws a set number and offers one batsman, and after the player's tap
 * the next page's lead-in moves him and, as a rule, asks for another roll. Each step relies on
 * where the earlier ones left the batsmen, so pages cannot be moved or dropped singly.
 */
namespace Wicketfold.Game.Match;

/// <summary>The tutorial's script: the pages after the welcome, and what it does to the board between them.</summary>
internal sealed class Lesson(BoardScene scene)
{
    /// <summary>
    /// Serves as the walking pace, the length of the hop to the LBW square and the wait for that
    /// hop.
    /// </summary>
    private const float SlowStep = 0.5f;
    private const float RollSeconds = 1.2f;
    private const int LbwSquare = 3;
    private const int SixFromHome = 29;

    /// <summary>
    /// Each read builds a new list, so the panel reads it once and keeps it. Where a walk follows a
    /// RollDice, its steps must match the number thrown: 5, 1, 3 and 6.
    /// </summary>
    public IReadOnlyList<LessonPage> Pages =>
    [
        new(RevealBoard, Txt.LessonBoard)
        {
            Route = Me.playerColor,
            Beat = 1,
            Spotlit = [View.Seats[0], Square(4), Square(14), Square(17), Square(25)],
        },
        new(MoveTokensToPage3Locations, Txt.LessonRoll) { Target = Tray },
        new(() => RollDice(5, Opener), Txt.LessonSendIn) { Target = View.Tokens[Opener] },
        new(MoveFirstPlayerToken, Txt.LessonSix) { Target = Tray, Signal = UmpireSignal.Six },
        new(() => RollDice(1, Opener), Txt.LessonStep) { Target = View.Tokens[Opener] },
        new(MovePlayerToWide, Txt.LessonWide)
        {
            Target = Tray,
            Signal = UmpireSignal.Wide,
            Spotlit = [View.Tokens[Opener], View.Seats[0], Tray],
        },
        new(() => RollDice(3, Partner), Txt.LessonPartner) { Target = View.Tokens[Partner] },
        new(MoveSecondPlayerToken, Txt.LessonChoose) { Target = Tray, Tip = Txt.LessonRivals },
        new(() => RollDice(1, Partner), Txt.LessonRisk) { Target = View.Tokens[Partner] },
        new(MovePlayerToLBWSlot, Txt.LessonOut)
        {
            Signal = UmpireSignal.Out,
            Spotlit = [View.Seats[0], Square(LbwSquare), Square(8)],
        },
        new(MoveTokensToFinalLocation, Txt.LessonLastTurn) { Target = Tray },
        new(() => RollDice(6, Opener), Txt.LessonRunHome) { Target = View.Tokens[Opener] },
        new(MovePlayerTobase, Words.With(Txt.LessonHome, Player.FirstHomeBonus)) { Signal = UmpireSignal.Six },
    ];

    private BoardView View => scene.View;
    private GameManager Manager => scene.GameManager;
    private Player Me => scene.Board.playerList[0];
    private PlayerToken Opener => Me.playerTokens[0];
    private PlayerToken Partner => Me.playerTokens[1];
    private DiceScript Die => View.Stations[0].Die;
    private Button Tray => View.Stations[0].RollButton;

    private static IEnumerator<Wait> RevealBoard()
    {
        yield return Wait.Seconds(0.5f);
    }

    /// <summary>The square at a position of the player's path.</summary>
    private Node Square(int position) => View.Field.Children.OfType<TileView>()
        .First(view => view.Position == BoardGrid.PlaceOf(Opener.fullPath[position]));

    private IEnumerator<Wait> MoveTokensToPage3Locations()
    {
        Place(seat: 3, batsman: 0, position: 7);
        Place(seat: 3, batsman: 1, position: 15);
        Place(seat: 2, batsman: 0, position: 19);
        Place(seat: 1, batsman: 0, position: 4);
        AskForRoll();
        yield return Wait.Frame;
    }

    /// <summary>Throws the die, and leaves only the batsman of the lesson's choosing lit.</summary>
    private IEnumerator<Wait> RollDice(int diceResult, PlayerToken mover)
    {
        // Withdrawn first, so that the roll cannot be asked for twice.
        Manager.Hud.Set3DDiceButtonActive(false);
        Manager.RollDice(diceResult);
        // At least 1.2 seconds, and longer if the die is still rolling; the batsman is offered
        // only once it has landed.
        yield return Wait.Seconds(RollSeconds);
        yield return Wait.Until(() => Die.hasLanded);
        Manager.Hud.Offer([mover], diceResult);
    }

    private IEnumerator<Wait> MoveFirstPlayerToken() => Walk(Opener, steps: 5, seconds: 4.2f);

    private IEnumerator<Wait> MovePlayerToWide() => Walk(Opener, steps: 1, seconds: 3.1f);

    private IEnumerator<Wait> MoveSecondPlayerToken() => Walk(Partner, steps: 3, seconds: 3);

    private IEnumerator<Wait> MovePlayerTobase() => Walk(Opener, steps: 6, seconds: 4);

    private IEnumerator<Wait> Walk(PlayerToken token, int steps, float seconds)
    {
        View.Tokens[token].movementTime = SlowStep;
        Manager.BotMove(token, steps);
        // A fixed pause, not a wait for the walk's end: longer walks or a slower SlowStep need a
        // larger figure, or the next roll is offered too early.
        yield return Wait.Seconds(seconds);
        // A batsman still in play means another roll; once he is home, the turn display and the
        // dice go.
        if (token.inPlay)
        {
            AskForRoll();
        }
        else
        {
            Manager.Hud.ClearTurn();
            Manager.Hud.SetPlayerNameHolderActive(false);
            View.HideDice();
        }
    }

    /// <summary>Not a walk, for that would leave the call to chance.</summary>
    private IEnumerator<Wait> MovePlayerToLBWSlot()
    {
        // RollDice has offered this batsman, but the hop is made on his view directly, so the
        // offer is taken back here.
        Manager.Hud.WithdrawOffers();
        View.Tokens[Partner].Hop(BoardGrid.PlaceOf(Partner.fullPath[LbwSquare]), SlowStep);
        yield return Wait.Seconds(SlowStep);
        Manager.Walk.KickToken(Partner, Dismissal.LegBefore);
        yield return Wait.Seconds(2);
        Manager.Hud.ClearTurn();
    }

    private IEnumerator<Wait> MoveTokensToFinalLocation()
    {
        Place(seat: 0, batsman: 0, position: SixFromHome);
        Place(seat: 0, batsman: 2, position: 0);
        // Alters only the counter on show, not the board's own count of turns.
        View.TurnCounters[0].ShowCount(1);
        AskForRoll();
        yield return Wait.Frame;
    }

    private void AskForRoll()
    {
        Manager.Hud.ClearTurn();
        Manager.Hud.UpdatePlayerTurnText();
        Manager.Hud.SetPlayerNameHolderActive(true);
        Manager.Hud.Set3DDiceButtonActive(true);
    }

    private void Place(int seat, int batsman, int position)
    {
        // A seat or batsman that is not found is skipped without notice. BeginMove comes before
        // the position changes, and Refresh after it, to draw the result.
        if (scene.Board.FindToken(seat, batsman) is { } token)
        {
            scene.Board.BeginMove(token);
            token.SilentMove(position);
            View.Refresh();
        }
    }
}
