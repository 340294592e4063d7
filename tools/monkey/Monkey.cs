/*
 * Plays the game at random from a seed and reports how each run ended. RunMany gives each seed a
 * run of its own, in parallel, with the reports in order of seed. A run builds a game and a
 * Monkey, whose Play draws an action, lets time pass and from time to time makes its way home. A
 * failure is an exception thrown on the way, which Run turns into a report with the latest
 * actions.
 */
namespace Wicketfold.Tools;

/// <summary>What became of one run.</summary>
public sealed record MonkeyReport(int Seed, int Actions, IReadOnlySet<PanelType> Panels, string? Failure);

/// <summary>Does anything that a player or a network could do, and checks that there is always a way home.</summary>
public sealed class Monkey
{
    private const int ActionsBetweenChecks = 125;
    private const int StepsHome = 400;
    private const float LongestOverlay = 150;

    private static readonly IReadOnlyList<string> Typing =
        ["abc123", "  ", "<b>%_'\"|*,@</b>", "विकेट 🏏", "What a fine game this is, thank you all!", new('w', 600)];

    private readonly TestGame game;
    /// <summary>
    /// Shared with the fingers, so one draw more or fewer anywhere changes all that a seed does
    /// after it.
    /// </summary>
    private readonly Random chance;
    private readonly Fingers fingers;
    private readonly HashSet<PanelType> seen = [];
    private readonly Queue<string> diary = [];
    private int actions;

    private Monkey(TestGame game, int seed)
    {
        (this.game, chance) = (game, new Random(seed));
        fingers = new Fingers(game, chance);
    }

    private App App => game.App;

    /// <summary>Under an advert, the overlay waits for the player.</summary>
    private bool IsWaiting => App.Loading.IsShowing && !game.CanTap("close advert");

    /// <summary>
    /// The panel alone is not enough: its button must be open to a tap too.
    /// </summary>
    private bool IsHome => App.Panels.currentPanel switch
    {
        PanelType.LOGIN_PAGE => game.CanTap("guest"),
        PanelType.LANDING_PAGE or PanelType.PROFILE_HEADER => game.CanTap("settings"),
        _ => false,
    };

    /// <summary>Even seeds start from an empty profile, odd ones from a rich player's.</summary>
    public static IReadOnlyList<MonkeyReport> RunMany(int firstSeed, int runs, int actions) =>
        [.. Enumerable.Range(firstSeed, runs).AsParallel().AsOrdered().Select(seed => Run(seed, actions))];

    private static MonkeyReport Run(int seed, int actions)
    {
        // The language comes from the seed's second bit and the profile from its first, so four
        // seeds in a row cover each pairing: 4 and 5 take language 0, 6 and 7 language 1.
        var options = new TestOptions { Seed = seed, FrameSeconds = 1 / 20f, Language = (LanguageName)(seed >> 1 & 1) };
        using var game = seed % 2 == 0
            ? TestGame.WithServer(options)
            : TestGame.LoggedIn(cash: 500_000, gold: 5_000, options);
        game.Platform.Adverts.Add(AdvertKind.Interstitial);
        var monkey = new Monkey(game, seed);
        try
        {
            monkey.Play(actions);
            return new(seed, monkey.actions, monkey.seen, null);
        }
        catch (Exception error)
        {
            var story = $"action {monkey.actions}, after {string.Join(", ", monkey.diary)}\n{error}";
            return new(seed, monkey.actions, monkey.seen, story);
        }
    }

    private void Play(int count)
    {
        Restart();
        while (actions < count)
        {
            // Counted before it is done, so a failure gives the number of the action under way;
            // its name reaches the diary only once it has returned.
            actions++;
            Note(Act());
            Pass(chance.Range(0.05f, 0.8f));
            // Two times in three the overlay is waited out; otherwise the next action falls while
            // it shows.
            if (IsWaiting && chance.Next(3) > 0)
            {
                game.WaitUntil(() => !IsWaiting, LongestOverlay, "the overlay to come off");
            }

            // With 300 actions, the way home is tried after 125, 250 and 300.
            if (actions % ActionsBetweenChecks == 0 || actions == count)
            {
                GoHome();
            }
        }
    }

    /// <summary>
    /// The first arm that fits wins, so each bound ends a band: 660 to 699 is a tap anywhere, 4 in
    /// 100. The band up to 930 plays on only at a board, and elsewhere falls to the next arm, a
    /// tap.
    /// </summary>
    private string Act() => chance.Next(1000) switch
    {
        < 660 => fingers.TapSomething(),
        < 700 => Do("tap anywhere", () => game.TapAt(fingers.Anywhere())),
        < 750 => Do("Esc", () => game.Press(Key.Escape)),
        < 790 => Do("drag", fingers.Drag),
        < 830 => Do("type", Type),
        < 860 => Do("wait", () => Pass(chance.Range(1, 25))),
        < 930 when App.Scene is BoardScene => Do("play", PlayOn),
        < 930 => fingers.TapSomething(),
        < 945 => Do("minimise", Minimise),
        < 952 => Do("restart", Restart),
        < 975 => NetworkFaults.Inflict(game, chance),
        _ => Do("heal", () => NetworkFaults.Heal(game)),
    };

    private static string Do(string name, Action action)
    {
        action();
        return name;
    }

    private void Restart()
    {
        game.Restart();
        App.LoadScene(SceneName.Preloader);
    }

    private void Type()
    {
        App.Stage.Input.Type(chance.Pick(Typing));
        game.Press(chance.Pick([Key.Enter, Key.Backspace, Key.Left, Key.Paste]));
    }

    private void Minimise()
    {
        App.Pause();
        Pass(chance.Pick([0.5f, 10, 70]));
        App.Resume();
        App.Focus();
    }

    /// <summary>Plays in earnest for a while: random taps alone would rarely see a match to its end.</summary>
    private void PlayOn()
    {
        // The scene is kept so that leaving it ends the play, as do the time running out, a pop-up
        // or an open panel.
        var (board, until) = (App.Scene, App.Clock.RealTime + chance.Range(10, 300));
        game.PlayUntil(() => App.Scene != board || App.Clock.RealTime > until || App.PopUp.IsPopUpShowing
            || !App.Panels.IsStackEmpty);
    }

    private void GoHome()
    {
        // Faults are healed first, so that a network still broken is not taken for a screen
        // without a way out.
        NetworkFaults.Heal(game);
        for (var step = 0; !IsHome; step++)
        {
            // Reached only after 400 taps or presses of Esc have failed to lead home.
            if (step == StepsHome)
            {
                throw new InvalidOperationException($"There is no way out. {game}");
            }

            Note(chance.Next(4) == 0 ? Do("Esc", () => game.Press(Key.Escape)) : fingers.TapSomething());
            Pass(1);
        }
    }

    private void Pass(float seconds)
    {
        game.Wait(seconds);
        // Looked at only once the wait is over: a panel that opens and closes within it is not
        // recorded.
        seen.UnionWith(Enum.GetValues<PanelType>().Where(App.Panels.IsOnScreen));
        if (App.HasQuit)
        {
            Restart();
        }
    }

    private void Note(string action)
    {
        diary.Enqueue(action);
        if (diary.Count > 14)
        {
            diary.Dequeue();
        }
    }
}
