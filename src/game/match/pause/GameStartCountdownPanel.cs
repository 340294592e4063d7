/*
 * Shows 3, 2 and 1 for a real second each, then hides itself and calls BeginPlay as the last step
 * of the routine.
 */
namespace Wicketfold.Game.Match;

/// <summary>Counts three seconds of real time, and releases the turn loop.</summary>
public sealed class GameStartCountdownPanel : Panel<CountdownView>
{
    private const int Seconds = 3;

    private readonly BoardScene board;

    public GameStartCountdownPanel(BoardScene scene) : base(scene, PanelType.GAME_START_COUNTDOWN, new CountdownView())
    {
        board = scene;
    }

    public override bool OnBack() => false;

    public void StartCountDown()
    {
        App.Sound.StopMainMenuTrack();
        this.Start(CountDown());
    }

    private IEnumerator<Wait> CountDown()
    {
        App.Sound.PlayInGameSound(SoundEffectNames.COUNTDOWN);
        for (var left = Seconds; left > 0; left--)
        {
            View.Show(left);
            // Real time keeps the count going whatever the TimeScale of the game clock.
            yield return Wait.Realtime(1);
        }

        // The panel is hidden before play begins, so the countdown does not cover the first turn.
        App.Panels.HidePanel(type, true);
        board.UIManager.BeginPlay();
    }
}
