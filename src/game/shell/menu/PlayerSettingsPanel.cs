using static Wicketfold.Game.Common.GameSettings;

namespace Wicketfold.Game.Shell;

/// <summary>Who sits in the other three seats of a match against bots, and how long it lasts.</summary>
public sealed class PlayerSettingsPanel : Panel<PlayerSettingsView>
{
    private readonly MainMenuManager menu;

    public PlayerSettingsPanel(MainMenuManager menu)
        : base(menu, PanelType.PlayerSettings, new PlayerSettingsView(MainMenuManager.Rivals))
    {
        this.menu = menu;
        View.Dialog.CloseButton.Clicked = menu.CloseGameSettingsButton;
        View.Play.Clicked = menu.StartGameButton;
        View.Lengths.Chosen = index => menu.OversButtonSelected(PlaceOf(MainMenuManager.MatchLengths, Shown[index]));
        foreach (var (row, seat) in View.Seats.Index())
        {
            seat.Chosen = kind => Choose(MainMenuManager.Rivals[row], kind);
        }
    }

    /// <summary>The lengths in the order shown, shortest first.</summary>
    private static IReadOnlyList<int> Shown => [.. MainMenuManager.MatchLengths.Order()];

    public override void Show()
    {
        base.Show();
        var settings = App.GameSettings;
        foreach (var (row, seat) in View.Seats.Index())
        {
            seat.Kind = settings.playersType[MainMenuManager.Rivals[row]];
        }

        View.Lengths.Selected = Math.Max(0, PlaceOf(Shown, menu.BotTurns));
    }

    /// <summary>A match needs a rival, so the last one cannot be sent away.</summary>
    private void Choose(int seat, PlayerType kind)
    {
        var types = App.GameSettings.playersType;
        var othersEmpty = MainMenuManager.Rivals.Where(other => other != seat).All(o => types[o] == PlayerType.EMPTY);
        if (kind == PlayerType.EMPTY && othersEmpty)
        {
            View.Seats[PlaceOf(MainMenuManager.Rivals, seat)].Kind = types[seat];
            return;
        }

        menu.ToggleSeat(seat, kind, toggle: true);
    }

    private static int PlaceOf(IReadOnlyList<int> list, int value) => list.ToList().IndexOf(value);
}
