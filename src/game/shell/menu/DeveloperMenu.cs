/*
 * Puts three shortcut buttons in the top left corner; MainMenuManager adds them only when the
 * settings mark a developer. Both money shortcuts go through Earn, which changes the state before
 * refreshing the purse and syncing with the server.
 */
namespace Wicketfold.Game.Shell;

/// <summary>Shortcuts on the landing page for trying things out. A player's game has none of this.</summary>
public sealed class DeveloperMenu : Node
{
    private readonly MainMenuManager menu;

    public DeveloperMenu(MainMenuManager menu)
    {
        this.menu = menu;
        var buttons = new Column
        {
            Anchor = Engine.Anchor.TopLeft,
            Position = new(24, 180),
            Spacing = 12,
            Children =
            [
                Shortcut("tutorial", TestOnboardingButton),
                Shortcut("get rich", HardcodeCashAndCoins),
                Shortcut("go broke", HardcodeRemoveCash),
            ],
        };
        Add(buttons);
    }

    private App App => menu.App;

    private static SlabButton Shortcut(string name, Action clicked) =>
        new(name, name, clicked) { Size = new(200, 72), Hue = Palette.Indigo };

    private void TestOnboardingButton()
    {
        // Forgets the finished tutorial before starting it again.
        App.Prefs.DeleteKey(Keys.PlayedTutorial);
        App.Login.PlayTutorial();
    }

    private void HardcodeCashAndCoins() => Earn(cash: 1000, gold: 10);

    /// <summary>
    /// Earns the negative of each total: with 750 cash, EarnedCash falls by 750.
    /// </summary>
    private void HardcodeRemoveCash() => Earn(-App.State.TotalCash, -App.State.TotalCoins);

    private void Earn(int cash, int gold)
    {
        App.State.EarnedCash += cash;
        App.State.EarnedCoins += gold;
        App.Purse.Refresh();
        App.Server.User_Sync();
    }
}
