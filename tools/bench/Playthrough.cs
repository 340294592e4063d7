/*
 * Drives the game by script to measure its frames. Until is the loop under almost everything: it
 * tests a condition, runs a Frame, and repeats. Conditions and the timing loop aim the player by
 * storing a point in click, which the next Tick consumes. Arrive comes first and leaves the game
 * at the menu; after that TimeMatch or RushMatch can each play a match and return there. Frames
 * run through Frame also feed ScreenCosts with the opening times of new screens.
 */
using System.Diagnostics;
using System.Runtime.ExceptionServices;
using Wicketfold.Desktop;
using static Wicketfold.Game.Common.GameSettings;

namespace Wicketfold.Tools;

/// <summary>The real game with its hosted server, played from its first start through matches with bots.</summary>
internal sealed class Playthrough : IDisposable
{
    private const float FrameSeconds = 1 / 60f;
    private const float PatienceSeconds = 120;
    private const int TimedFrames = 3600;

    /// <summary>Game and floor take turns, so that whatever else the machine does slows both alike.</summary>
    private const int FramesInTurn = 300;

    /// <summary>How many ticks a rushed match makes for each frame that it draws.</summary>
    private const int RushTicks = 60;

    private readonly GameWindow window;
    private readonly ScreenCosts screens;
    private readonly DesktopGame game;
    /// <summary>
    /// Held as one delegate, since making one per frame would add to the bytes that
    /// ScreenCosts.Rest counts.
    /// </summary>
    private readonly Action<float> tick;
    private Vector2? click;

    public Playthrough(GameWindow window, Installation installation, ScreenCosts screens)
    {
        var setup = Setup.Load(installation.Folder, [installation.PortSetting]);
        game = new DesktopGame(window, new(setup, "bench", null, null, false), ExceptionDispatchInfo.Throw);
        (this.window, this.screens, tick) = (window, screens, Tick);

        // The first frame has a figure of its own.
        Draw();
        // Called for its side effect: the present screen is noted now, so the next Frame does not
        // take it for a new one.
        screens.IsOpening(App);
    }

    private App App => game.App;

    /// <summary>Goes through the first run as far as the tutorial, and from there to the menu.</summary>
    public void Arrive()
    {
        foreach (var name in (string[])["ok", "agree", "accept", "guest"])
        {
            Tap(name);
            // Tap has already delivered the click; this restarts the opening count under a name of
            // its own, even where scene and panel stay the same.
            screens.Open($"after \"{name}\"");
        }

        Until(() => App.Stage.Reach("next") is not null, rush: false);
        (App.State.PlayTutorial, App.GameSettings.gameStarted) = (false, false);
        App.LoadScene(SceneName.MainMenu);
        Wait(2);
        screens.Rest("the menu", Draw);
    }

    /// <summary>Plays a minute of a match frame by frame.</summary>
    public (Samples Own, Samples Whole) TimeMatch(Floor floor)
    {
        var match = StartMatch();
        Wait(1);
        screens.Rest("the board", Draw);
        (Samples Own, Samples Whole) times = (new([]), new([]));
        for (var frame = 1; frame <= TimedFrames; frame++)
        {
            // Set afresh before each frame, and null when nothing is asked for, so no stale point
            // is clicked.
            click = match.AskedFor()?.StageBounds.Center;
            var (own, whole) = Frame();
            times.Own.Add(own);
            times.Whole.Add(whole);
            // After every 300 game frames come 75 of the floor: 12 turns, 900 floor frames in all.
            for (var i = 0; frame % FramesInTurn == 0 && i < FramesInTurn / 4; i++)
            {
                floor.DrawFrame();
            }
        }

        Finish(match);
        return times;
    }

    public void RushMatch() => Finish(StartMatch());

    public void Dispose()
    {
        App.Quit();
        game.Dispose();
    }

    private BoardScene StartMatch()
    {
        // Set before every load, so a match starts with the same amount however many went before.
        App.State.AI_EnergyRemaining = Energy.DailyTries;
        App.LoadMatch(GameType.SinglePlayer, [PlayerType.BOT, PlayerType.BOT, PlayerType.BOT, PlayerType.HUMAN]);
        Until(() => App.Stage.Reach("die") is not null);
        return (BoardScene)App.Scene!;
    }

    private void Finish(BoardScene match)
    {
        // The condition also plays: each test picks the click that the following frame makes.
        Until(() =>
        {
            // An advert may come between the result and the menu.
            click = match.GameManager.isGameComleted
                ? App.Stage.Reach("home") ?? App.Stage.Reach("close advert")
                : match.AskedFor()?.StageBounds.Center;
            return App.Menu is not null;
        });
        click = null;
        Wait(0.5f);
    }

    private void Tap(string name) => Until(() => (click = App.Stage.Reach(name)) is not null, rush: false);

    private void Wait(float seconds)
    {
        var end = App.Clock.RealTime + seconds;
        Until(() => App.Clock.RealTime >= end, rush: false);
    }

    /// <summary>
    /// Patience is counted in real time, afresh for each call, however many ticks a rush fits in.
    /// </summary>
    private void Until(Func<bool> done, bool rush = true)
    {
        for (var (began, ticks) = (Stopwatch.GetTimestamp(), 0); !done(); ticks++)
        {
            if (Stopwatch.GetElapsedTime(began).TotalSeconds > PatienceSeconds)
            {
                throw new TimeoutException($"Stuck in {App.Scene?.SceneName} on {App.Panels.currentPanel}.");
            }

            // In a rush, ticks 0, 60 and 120 are drawn and those between only advance the game,
            // unless a screen is opening.
            Frame(draw: !rush || ticks % RushTicks == 0);
        }

        // Delivers a click that the condition set as it came true; Tap depends on this.
        Frame();
    }

    /// <summary>One frame. An opening's is always drawn.</summary>
    private (TimeSpan Own, TimeSpan Whole) Frame(bool draw = true)
    {
        var began = Stopwatch.GetTimestamp();
        if (draw)
        {
            window.Compose(App.Stage, tick, FrameSeconds);
        }
        else
        {
            Tick(FrameSeconds);
        }

        // Asked after the tick, which may have changed the screen.
        var isOpening = screens.IsOpening(App);
        if (!draw && isOpening)
        {
            window.Draw(App.Stage, began);
        }

        // Own time stops before Present; whole time includes it.
        var own = Stopwatch.GetElapsedTime(began);
        if (draw || isOpening)
        {
            window.Present();
        }

        var whole = Stopwatch.GetElapsedTime(began);
        if (isOpening)
        {
            screens.AddOpeningFrame("played", whole);
        }

        return (own, whole);
    }

    /// <summary>
    /// Bypasses the opening count, so frames drawn for Rest use up none of it.
    /// </summary>
    private void Draw()
    {
        window.Compose(App.Stage, tick, FrameSeconds);
        window.Present();
    }

    private void Tick(float seconds)
    {
        if (click is { } point)
        {
            // Cleared first, so one point gives one click; the game's tick then follows in the
            // same frame.
            click = null;
            App.Stage.Click(point);
        }

        game.Tick(seconds);
    }
}
