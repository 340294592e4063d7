/*
 * Tests who gets the back key and how panels and pop-ups replace one another, on a bare TestScene
 * without real screens. The constructor loads four blank panels, and tests that need other
 * behaviour load a scene of their own over it. Blank, Refusing and ClosesItself differ only in how
 * they answer OnBack. Tests either press Escape, which passes through the overlay and the pop-up
 * first, or call the PanelManager directly.
 */
using static Wicketfold.Game.Common.PanelType;

namespace Wicketfold.Game.Tests;

public sealed class NavigationTests : IDisposable
{
    private readonly TestGame game = new();

    public NavigationTests() => game.Load(app => new TestScene(
        app, scene => new[] { LANDING_PAGE, STORE, SETTINGS, PAUSE_MENU }.Select(type => new Blank(scene, type))));

    private PanelManager Panels => game.App.Panels;

    private PopUp PopUp => game.App.PopUp;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Back_is_taken_by_the_overlay_then_the_pop_up_then_the_panels()
    {
        var answer = "";
        Panels.ShowPanel(LANDING_PAGE);
        Panels.ShowPanel(STORE);
        PopUp.Ask("", "Sure?", () => answer = "yes", () => answer = "no");
        // While the loading overlay is on, Escape must stop there: the question stays unanswered
        // and its "yes" is out of reach.
        game.App.Loading.On();
        game.Press(Key.Escape);
        Assert.False(game.CanTap("yes") || answer != "");

        game.App.Loading.Off();
        // This press answers the question with "no" and must leave STORE open. LANDING_PAGE is off
        // screen because STORE was shown over it.
        game.Press(Key.Escape);
        Assert.Equal(("no", true, false), (answer, Panels.IsOnScreen(STORE), Panels.IsOnScreen(LANDING_PAGE)));

        game.Press(Key.Escape);
        Assert.Equal((false, true), (Panels.IsOnScreen(STORE), Panels.IsOnScreen(LANDING_PAGE)));
    }

    [Fact]
    public void A_panel_is_stacked_once_may_refuse_back_and_an_unknown_one_changes_nothing()
    {
        game.Load(app => new TestScene(app, scene => [new Blank(scene, LANDING_PAGE), new Refusing(scene, STORE)]));
        // STORE is shown twice but must be stacked once, since a single forced step back empties
        // the stack below. CREDITS is not in the scene, so showing it has no effect.
        Panels.ShowPanel(STORE);
        Panels.ShowPanel(STORE);
        Panels.ShowPanel(CREDITS);
        // Refusing returns false from OnBack, which stops a plain step back. Only forceBack gets
        // past it.
        Assert.False(Panels.PrevPanel());
        Assert.True(Panels.IsOnScreen(STORE));
        Assert.True(Panels.PrevPanel(forceBack: true) && Panels.IsStackEmpty);

        // With a match started and nothing stacked, back is reported as not handled and opens no
        // panel.
        game.App.GameSettings.gameStarted = true;
        Assert.False(Panels.OnDeviceBack());
        Assert.True(Panels.IsStackEmpty);
    }

    [Fact]
    public void A_back_hook_that_closes_its_own_panel_closes_no_more()
    {
        game.Load(app => new TestScene(app, scene =>
            [new Blank(scene, LANDING_PAGE), new Blank(scene, STORE), new ClosesItself(scene, SETTINGS)]));
        Panels.ShowPanel(LANDING_PAGE);
        Panels.ShowPanel(STORE);
        Panels.ShowPanel(SETTINGS, false);
        // SETTINGS takes itself off the stack inside its own OnBack and still returns true. If the
        // manager then popped the top without looking again, STORE would be lost too.
        Assert.True(Panels.OnDeviceBack());
        Assert.Equal(STORE, Panels.currentPanel);
        Assert.Equal((true, false), (Panels.IsOnScreen(STORE), Panels.IsOnScreen(SETTINGS)));

        // Without popIfTop the panel is hidden but stays on the stack, so the next back removes
        // STORE and brings LANDING_PAGE back into view.
        Panels.HidePanel(STORE);
        Assert.False(Panels.GetPanel(STORE)!.IsShowing);
        Assert.True(Panels.OnDeviceBack());
        Assert.Equal((LANDING_PAGE, true), (Panels.currentPanel, Panels.GetPanel(LANDING_PAGE)!.IsShowing));
    }

    [Fact]
    public void A_bar_outside_the_stack_shows_over_the_top_screen_and_back_never_finds_it()
    {
        var screens = new[] { LANDING_PAGE, STORE };
        game.Load(app => new TestScene(app, scene =>
            [.. screens.Select(type => new Blank(scene, type)),
                new Blank(scene, PROFILE_HEADER) { OutsideStack = true }]));
        Panels.ShowPanel(LANDING_PAGE);
        Panels.ShowPanel(PROFILE_HEADER, false);
        Panels.ShowPanel(STORE);
        // The first back removes STORE and the second LANDING_PAGE. The stack is then empty, so
        // the header was never on it, though it was on screen the whole time.
        Assert.True(Panels.OnDeviceBack());
        Assert.Equal((LANDING_PAGE, true), (Panels.currentPanel, Panels.IsOnScreen(PROFILE_HEADER)));
        Assert.True(Panels.OnDeviceBack() && Panels.IsStackEmpty);
    }

    [Fact]
    public void A_pop_up_replaces_the_last_unless_that_has_priority_and_its_callback_may_open_the_next()
    {
        PopUp.Notice("", "first", Txt.Ok, () => Assert.Fail("A replaced box has no say."));
        // The verbatim string holds a backslash and an n as two characters. The box must show them
        // as a real line break and leave the tag as plain text.
        PopUp.Show(new PopUpConfig(PopUpTypes.YES, "", @"urgent\n<b>") { isHighPriority = true, yesCallBack = Next });
        // Called while the priority box is up, this notice must be turned away. The same call from
        // that box's own "yes" must succeed, so the old box has to give way before its callback's
        // box is shown.
        Next();
        Assert.Contains("urgent\n<b>", game.Texts);

        game.Tap("yes");
        Assert.Contains("next", game.Texts);

        void Next() => PopUp.Notice("", "next", Txt.Ok);
    }

    [Fact]
    public void A_welcome_box_sizes_each_emoji_by_its_number_and_sets_sparkles_on_it()
    {
        PopUp.Show(new PopUpConfig(PopUpTypes.PRICE, "", "")
        {
            mode = PopUpMode.WELCOME,
            ImageMultipleSprite = [.. new[] { 41, 40, 50, 84 }.Select(Icons.Emoji)],
        });
        game.Wait(0.5f);
        // The name prefix keeps the other pictures of the box out of the count.
        var emoji = PopUp.View.Descendants().OfType<Image>().Where(image => image.Picture is Art art
            && art.Name.StartsWith("emoji/", StringComparison.Ordinal)).ToList();
        // The scales come in the order of the numbers above: 41 gives 0.8, 40 gives 1.2, 50 gives
        // 1 and 84 gives 0.8.
        Assert.Equal([0.8f, 1.2f, 1, 0.8f], emoji.Select(image => image.Scale.X));
        Assert.All(emoji, image => Assert.Contains(image.Children, child => child.Name == "emoji particle"));
    }

    /// <summary>
    /// A close button comes first, then cancel. PRICE without a close button and YES run no
    /// callback, though the box still closes, and HOME runs its yes.
    /// </summary>
    [Theory]
    [InlineData(PopUpTypes.YES_NO_CANCEL, true, "close")]
    [InlineData(PopUpTypes.YES_NO_CANCEL, false, "cancel")]
    [InlineData(PopUpTypes.PRICE, true, "close")]
    [InlineData(PopUpTypes.PRICE, false, "")]
    [InlineData(PopUpTypes.YES, false, "")]
    [InlineData(PopUpTypes.HOME, false, "yes")]
    public void Back_presses_a_pop_ups_mildest_button_and_never_one_that_pays(
        PopUpTypes buttons, bool hasClose, string expected)
    {
        // Names are appended, so a second callback would show up as a longer string.
        var pressed = "";
        PopUp.Show(new PopUpConfig(buttons, "", "Sure?")
        {
            _icon = buttons == PopUpTypes.YES ? icon.yesIcon : icon.None,
            _iconSprite = Icons.Gold,
            hasCloseButton = hasClose,
            closeCallBack = () => pressed += "close",
            cancelCallBack = () => pressed += "cancel",
            noCallBack = () => pressed += "no",
            yesCallBack = () => pressed += "yes",
        });
        game.Press(Key.Escape);
        Assert.Equal((expected, false), (pressed, PopUp.IsPopUpShowing));
        // The click sound belongs to a pressed button, so a box that closes without one is silent.
        Assert.Equal(expected == "" ? [] : ["MENU_BUTTON"], game.Audio.Played);
    }

    private class Blank(GameScene scene, PanelType type) : Panel(scene, type, new Node());

    private sealed class Refusing(GameScene scene, PanelType type) : Blank(scene, type)
    {
        public override bool OnBack() => false;
    }

    private sealed class ClosesItself(GameScene scene, PanelType type) : Blank(scene, type)
    {
        public override bool OnBack()
        {
            // The panel leaves the stack here, before the manager gets the answer that going back
            // is allowed.
            App.Panels.HidePanel(type, popIfTop: true);
            return true;
        }
    }
}
