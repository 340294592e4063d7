/*
 * Plays a new player's first run in the real game, from the first screen to a roll of the die and
 * out again. FindPlaces first loads the same screens into a TestGame and notes the centre of each
 * control by name. The test then clicks those points in the RealGame, and follows its progress by
 * its log, its stored keys and the colour of single pixels. A control that moves is therefore
 * followed, but the fixed offsets for reading colours are not.
 */
using System.Diagnostics;
using System.Numerics;
using Wicketfold.Desktop;

namespace Wicketfold.Game.Tests.Desktop;

public sealed class FirstRunTests
{
    /// <summary>Bright blue while the landing page is uncovered.</summary>
    private static readonly Vector2 OnTheDock = new(24, 1880);

    [LinuxFact]
    public void A_new_player_gets_from_the_splash_to_a_roll_of_the_die_with_a_real_mouse_and_keyboard()
    {
        // The places must be known before the first click, as the real game is driven by
        // coordinates alone.
        var places = FindPlaces();
        using var game = new RealGame();
        game.WaitForWindow();
        if (game.IsLinuxPackage)
        {
            // The C library reads it only as a process starts, so the package's launcher must give it.
            Assert.Contains("MALLOC_ARENA_MAX=2", game.Variables);
        }

        game.Until(() => game.HasStored(Keys.LanguageScreenShown));
        game.Until(() => game.HasLogged("Lang_Eng"), Click("ok"));
        // The tick is judged by its colour, read 26 units left of and above the centre of the box.
        game.Until(() => game.ColorAt(places["agree"] - new Vector2(26)) is { G: > 0.6f, B: < 0.4f }, Click("agree"));
        game.Until(() => game.HasLogged("Accept_terms"), Click("accept"));
        game.Until(() => game.HasStored("setdeviceid"));
        game.Until(() => game.HasLogged("Guest_Login"), Click("guest"));
        game.Until(() => game.HasLogged("Tutorial_Start"));
        game.PressEscape();
        game.Until(() => game.HasLogged("Tutorial_Skip"), Click("yes"));
        game.Until(() => game.HasLogged("Welcome_Bonus"), game.PressEscape);
        game.Until(() => game.HasStored(RewardKeys.DailyClaimDay));
        // What to do is chosen afresh whenever the action runs: if the dock is not bright blue
        // something still covers the page, and Esc is pressed instead of clicking.
        game.Until(() => game.HasLogged("PlayAI_Click"), () =>
            (game.ColorAt(OnTheDock).B > 0.5f ? Click("play vs ai") : game.PressEscape)());

        var match = Stopwatch.StartNew();
        game.Until(() => game.HasLogged("Gamestart"));
        var besideTheNumber = places["number rolled"] - new Vector2(44, 0);
        // The roll is seen in the colour 44 units left of the number, not in the log.
        game.Until(() => game.ColorAt(besideTheNumber) is { R: > 0.85f, B: < 0.3f }, Click("die"));
        Assert.True(match.Elapsed.TotalSeconds < 25, "By now the turn's timer may have rolled in the player's place.");

        // Closing a match asks first, as Esc does; closing again quits.
        game.AskToClose();
        game.Until(() => game.ColorAt(places["resume"] - new Vector2(250, 0)) is { R: > 0.85f, G: > 0.7f, B: < 0.4f });
        Assert.Equal((0, ""), game.CloseWindow());

        // The name is looked up only when the action runs, so a name that FindPlaces did not note
        // throws at that moment.
        Action Click(string name) => () => game.Click(places[name]);
    }

    /// <summary>Lays the screens out with the real font, to learn where their controls lie.</summary>
    private static Dictionary<string, Vector2> FindPlaces()
    {
        using var game = new TestGame(new TestOptions { TextMetrics = new Rasteriser().Typesetter });
        Dictionary<string, Vector2> places = [];
        Look(new LocalizationScreen(), "ok");
        Look(new WelcomeView(), "agree", "accept");
        Look(new LoginPageView { Account = { Active = false } }, "guest");
        Look(new LandingPageView(), "play vs ai");
        // Asks the tutorial's question directly, so that "yes" can be found without playing the
        // tutorial. The pop-up is closed again before the match starts.
        game.App.PopUp.Ask(Txt.LessonSkipTitle, Txt.LessonSkipQuestion, () => { });
        Note("yes");
        game.App.PopUp.Close();
        game.StartAgainstBots();
        Note("die", "number rolled");
        // The resume button is looked for only after pausing, so this tap has to come before its
        // Note.
        game.Tap("pause");
        Note("resume");
        return places;

        void Look(Node view, params string[] names)
        {
            // The view stands alone in a scene, so nothing else can bring a control of the same
            // name.
            game.Load(app => new TestScene(app, _ => [view]));
            game.Wait(1);
            Note(names);
        }

        void Note(params string[] names)
        {
            foreach (var name in names)
            {
                game.WaitUntil(() => game.Shows(name), seconds: 60);
                // The centre is in stage units, and the test passes it unchanged to Click and
                // ColorAt.
                places[name] = game.Find<Node>(name).StageBounds.Center;
            }
        }
    }
}
