/*
 * Adds a Dev button that opens a panel of shortcuts, each writing straight to the scene's board or
 * calling its game manager, view or sound. The panel starts hidden. In an online match, pressing
 * Dev also lists the seat types and starts a ping display that runs for a limited time.
 */
namespace Wicketfold.Game.Match;

/// <summary>Buttons that act on the running match behind the turn loop's back, for trying out the rules.</summary>
public sealed class DeveloperControls : Node
{
    /// <summary>
    /// At one update each half second, the first at once, the last reading comes after 100 seconds.
    /// </summary>
    private const int PingUpdates = 201;

    private readonly BoardScene scene;
    private readonly Label seatTypes = new(Fonts.Light(30)) { Height = 44 };
    private readonly Label pingText = new(Fonts.Light(30)) { Height = 44 };
    private readonly Node HardcodeButtonsContainer;
    /// <summary>
    /// Kept so that the next press can stop it; otherwise two routines would write to the same
    /// label.
    /// </summary>
    private Routine? pingDisplay;

    public DeveloperControls(BoardScene scene)
    {
        this.scene = scene;
        HardcodeButtonsContainer = new Column
        {
            Anchor = Engine.Anchor.Bottom,
            Width = 1016,
            Y = -104,
            Padding = 24,
            Spacing = 12,
            Active = false,
            Children =
            [
                new Image(Slab.Panel(Palette.Indigo)) { Floats = true, BlocksPointer = true },
                Line([.. Enumerable.Range(1, 6).Select(n => Key($"Roll {n}", () => DiceRollButtonHARDCODE(n)))]),
                Line(
                    Key("+20 runs", HardcodeAddRuns),
                    Key("Extra roll", HardcodeWideBall),
                    Key("Wicket", KickTokenHardcode),
                    Key("Sound", PlaySoundHardcode)),
                Line(
                    Key("2 turns", () => SetTurnsHardcode(2)),
                    Key("1 turn", () => SetTurnsHardcode(1)),
                    Key("All human", MakeEveryoneHumanHardcode),
                    Key("Game over", GameOverHardcode)),
                Line(seatTypes, pingText),
            ],
        };
        // Placed beside the panel and not inside it, so that it can still be pressed while the
        // panel is hidden.
        var toggle = Key("Dev", ShowHardcodesButton);
        (toggle.Width, toggle.Anchor, toggle.Position) = (130, Engine.Anchor.BottomLeft, new(16, -16));
        AddRange([HardcodeButtonsContainer, toggle]);
    }

    private Board Board => scene.Board;

    private static Row Line(params Node[] nodes) => new() { Width = Fill, Spacing = 12, Children = nodes };

    private static SlabButton Key(string text, Action act) => new(text, text, act) { Height = 76, Hue = Palette.Teal };

    private void ShowHardcodesButton()
    {
        HardcodeButtonsContainer.Active = !HardcodeButtonsContainer.Active;
        // Runs on closing as well as on opening. Offline there is no ping to read, and both labels
        // stay empty.
        if (scene.Online is { } online)
        {
            HARDCODEUpdatePlayerTypes();
            pingDisplay?.Stop();
            pingDisplay = this.Start(UpdatePingForSetTime(online));
        }
    }

    private void HARDCODEUpdatePlayerTypes() =>
        seatTypes.Text = string.Join("  ", Board.playerList.Select(seat => seat.playerType));

    private IEnumerator<Wait> UpdatePingForSetTime(IOnlineMatch online)
    {
        for (var update = 0; update < PingUpdates; update++)
        {
            pingText.Text = $"{online.Ping} ms";
            yield return Wait.Seconds(0.5f);
        }
    }

    /// <summary>
    /// Hands the number to the game manager as the result of a human's 3D dice roll, so the
    /// manager's own handling of a roll follows.
    /// </summary>
    private void DiceRollButtonHARDCODE(int roll) => scene.GameManager.ResolveHuman3DDiceRoll(roll);

    /// <summary>
    /// Only sets the flag; nothing is rolled here.
    /// </summary>
    private void HardcodeWideBall() => Board.rollAgain = true;

    private void SetTurnsHardcode(int n) => Board.TurnsRemaining = n;

    private void PlaySoundHardcode() => scene.App.Sound.PlayInGameSound(SoundEffectNames.SIX);

    private void GameOverHardcode() => scene.GameManager.AnnounceGameOver();

    private void HardcodeAddRuns()
    {
        Board.CurrentSeat.RunsScored += 20;
        // The score on screen is refreshed by this call, not by the change to RunsScored.
        scene.View.UpdatePlayerScore(Board.CurrentSeat);
    }

    private void KickTokenHardcode()
    {
        var seat = Board.CurrentSeat;
        // Takes the first token in the seat's order that is in play or at base; with none, the
        // button does nothing.
        if (seat.playerTokens.FirstOrDefault(token => token.inPlay || token.AtBase) is { } token)
        {
            // The move is begun for this token before it is kicked, as a capture outside a normal
            // turn has no move of its own.
            Board.BeginMove(token);
            scene.GameManager.Walk.KickToken(token, Dismissal.Captured);
        }
    }

    private void MakeEveryoneHumanHardcode()
    {
        foreach (var seat in Board.playerList)
        {
            // The seat list in the panel is not rewritten here; in an online match the next press
            // of Dev brings it up to date.
            seat.playerType = Player.PlayerTypes.HUMAN;
        }
    }
}
