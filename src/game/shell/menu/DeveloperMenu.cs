using static Wicketfold.Game.Common.GameSettings;

namespace Wicketfold.Game.Shell;

/// <summary>Shortcuts on the landing page for trying things out. A player's game has none of this.</summary>
public sealed class DeveloperMenu : Node
{
    private static readonly IReadOnlyList<string> Seats = ["red", "green", "blue", "yellow"];
    private static readonly IReadOnlyList<int> MatchLengths = [12, 30, 15];

    private readonly MainMenuManager menu;
    private readonly Node playerSettings;

    public DeveloperMenu(MainMenuManager menu)
    {
        this.menu = menu;
        var lengths = new Tabs(
            MatchLengths.Select(turns => new Tab($"{turns} turns", $"{turns} turns")), OversButtonSelected);
        var dialog = new Dialog("Seats", CloseGameSettingsButton) { Children = [.. Seats.Select(SeatChoice), lengths] };
        playerSettings = new Node { Active = false, Children = [Scenery.Veil(), dialog] };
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
                Shortcut("seats", OpenGameSettingButton),
            ],
        };
        AddRange([buttons, playerSettings]);
    }

    private App App => menu.App;

    private static SlabButton Shortcut(string name, Action clicked) =>
        new(name, name, clicked) { Size = new(200, 72), Hue = Palette.Indigo };

    private Tabs SeatChoice(string colour, int seat) => new(
        Enum.GetNames<PlayerType>().Select(kind => new Tab($"{colour} {kind}", $"{colour} {kind}")),
        kind => App.GameSettings.playersType[seat] = (PlayerType)kind,
        fontSize: 30)
    { Selected = (int)PlayerType.BOT };

    private void OversButtonSelected(int index) => App.GameSettings.gameTurns = MatchLengths[index];

    private void OpenGameSettingButton() => playerSettings.Active = true;

    private void CloseGameSettingsButton() => playerSettings.Active = false;

    private void TestOnboardingButton()
    {
        App.Prefs.DeleteKey(Keys.PlayedTutorial);
        App.Login.PlayTutorial();
    }

    private void HardcodeCashAndCoins() => Earn(cash: 1000, gold: 10);

    private void HardcodeRemoveCash() => Earn(-App.State.TotalCash, -App.State.TotalCoins);

    private void Earn(int cash, int gold)
    {
        App.State.EarnedCash += cash;
        App.State.EarnedCoins += gold;
        App.Server.User_Sync();
    }
}
