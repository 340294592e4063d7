/*
 * Lets the player choose seats and overs, then leads Play through a connection check, the choice
 * of payment and, for cash, a possible umpire offer. OnlineEntry runs these steps and answers
 * through callbacks, so code placed after ChoosePayment cannot assume that the entry is settled.
 * JoinRoom comes last and hands the choices to App.Online.
 */
using static Wicketfold.Game.Common.GameSettings;

namespace Wicketfold.Game.Online;

/// <summary>Starts a random online match for two or four.</summary>
public sealed class PlayOnlinePanel : Panel<PlayOnlineView>
{
    private readonly MainMenuManager menu;
    private readonly OnlineEntry entry;

    public PlayOnlinePanel(MainMenuManager menu) : base(menu, PanelType.PLAY_ONLINE, ViewFor(menu.App))
    {
        (this.menu, entry) = (menu, new OnlineEntry(menu));
        (View.Seats.Selected, View.Overs.View.Selected) = (0, 1);
        View.Seats.Chosen = _ => CheckPreviousSelections();
        View.Play.Clicked = JoinButton;
        View.Dialog.CloseButton.Clicked = ClosePlayOnlinePanelButton;
    }

    /// <summary>
    /// The TwoPlayer tariff serves for four seats as well. ViewFor reads the same entry, so the
    /// price shown is the one asked.
    /// </summary>
    private int EntryCash => App.State.Tariff.EntryCash[(int)GameType.TwoPlayer];

    /// <summary>
    /// Selected is an index and not a number of players: 0 gives 2, and any other value gives 4.
    /// </summary>
    private byte maxPlayers => (byte)(View.Seats.Selected == 0 ? 2 : 4);

    public override void Show()
    {
        CheckPreviousSelections();
        base.Show();
    }

    public override bool OnBack()
    {
        // Takes back the game type that CheckPreviousSelections wrote when the panel was shown.
        App.GameSettings.gameType = GameType.None;
        return true;
    }

    private static PlayOnlineView ViewFor(App app) => new(
        new OversPicker(app.GameSettings, [2, 3]),
        app.State.Tariff.EntryCash[(int)GameType.TwoPlayer],
        app.State.Tariff.Prizes[(int)GameType.TwoPlayer]);

    /// <summary>Writes the choices again, since other screens change the settings in between.</summary>
    private void CheckPreviousSelections()
    {
        App.GameSettings.gameMode = GameMode.VS_AI;
        App.GameSettings.gameType = maxPlayers == 2 ? GameType.TwoPlayer : GameType.MultiPlayer;
        View.Overs.OversSelectionButton(View.Overs.View.Selected);
    }

    private void ClosePlayOnlinePanelButton() => App.Panels.HidePanel(type, popIfTop: true);

    private void JoinButton()
    {
        if (entry.CheckConnection())
        {
            entry.ChoosePayment(
                EntryCash, App.State.Tariff.EntryGold, "RV_Playonline", OnPaid, menu.openStoreCurrencyPage);
        }
    }

    private void OnPaid(EntryFee fee)
    {
        // For cash, JoinRoom runs once the umpire offer is answered, or at once if none is made.
        // Video and gold entries skip the offer.
        if (fee == EntryFee.Cash)
        {
            entry.CheckForUmpireOffer(JoinRoom);
        }
        else
        {
            JoinRoom();
        }
    }

    private void JoinRoom()
    {
        // A pop-up or a video may have come between Play and this point, so the settings are
        // written afresh before the next line reads them.
        CheckPreviousSelections();
        App.Online.OnClickedLobby(App.GameSettings.gameType, maxPlayers, (byte)App.GameSettings.gameOvers);
    }
}
