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
        game.App.Loading.On();
        game.Press(Key.Escape);
        Assert.False(game.CanTap("yes") || answer != "");

        game.App.Loading.Off();
        game.Press(Key.Escape);
        Assert.Equal(("no", true, false), (answer, Panels.IsOnScreen(STORE), Panels.IsOnScreen(LANDING_PAGE)));

        game.Press(Key.Escape);
        Assert.Equal((false, true), (Panels.IsOnScreen(STORE), Panels.IsOnScreen(LANDING_PAGE)));
    }

    [Fact]
    public void A_panel_is_stacked_once_may_refuse_back_and_an_unknown_one_changes_nothing()
    {
        Panels.ShowPanel(STORE);
        Panels.ShowPanel(STORE);
        Panels.ShowPanel(CREDITS);
        Panels.GetPanel(STORE)!.allowOnBack = false;
        Assert.False(Panels.PrevPanel());
        Assert.True(Panels.IsOnScreen(STORE));
        Assert.True(Panels.PrevPanel(forceBack: true) && Panels.IsStackEmpty);
    }

    [Theory]
    [InlineData(true, PAUSE_MENU)]
    [InlineData(false, NONE)]
    public void Back_with_nothing_open_pauses_a_match(bool inMatch, PanelType opened)
    {
        game.App.GameSettings.gameStarted = inMatch;
        game.Press(Key.Escape);
        Assert.Equal(opened, Panels.currentPanel);
    }

    [Fact]
    public void A_pop_up_replaces_the_last_unless_that_has_priority_and_its_callback_may_open_the_next()
    {
        PopUp.Notice("", "first", Txt.Ok, () => Assert.Fail("A replaced box has no say."));
        PopUp.Show(new PopUpConfig(PopUpTypes.YES, "", @"urgent\n<b>") { isHighPriority = true, yesCallBack = Next });
        Next();
        Assert.Contains("urgent\n<b>", game.Texts);

        game.Tap("yes");
        Assert.Contains("next", game.Texts);

        void Next() => PopUp.Notice("", "next", Txt.Ok);
    }

    [Theory]
    [InlineData(PopUpTypes.YES_NO_CANCEL, true, "close")]
    [InlineData(PopUpTypes.YES_NO_CANCEL, false, "cancel")]
    [InlineData(PopUpTypes.PRICE, false, "no")]
    [InlineData(PopUpTypes.HOME, false, "yes")]
    public void Back_presses_a_pop_ups_mildest_button(PopUpTypes buttons, bool hasClose, string expected)
    {
        var pressed = "";
        PopUp.Show(new PopUpConfig(buttons, "", "Sure?")
        {
            hasCloseButton = hasClose,
            closeCallBack = () => pressed += "close",
            cancelCallBack = () => pressed += "cancel",
            noCallBack = () => pressed += "no",
            yesCallBack = () => pressed += "yes",
        });
        game.Press(Key.Escape);
        Assert.Equal((expected, false), (pressed, PopUp.IsPopUpShowing));
        Assert.Equal(["MENU_BUTTON"], game.Audio.Played);
    }

    private sealed class Blank(GameScene scene, PanelType type) : Panel(scene, type, new Node());
}
