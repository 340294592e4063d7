/*
 * Turns a press of the start button into a loaded board: it writes the seats and the mode into the
 * app's settings, counts the start, and loads the scene directly or once an advert has closed. The
 * settings are written before either path, so they stand when the scene changes.
 */
using static Wicketfold.Game.Common.GameSettings;

namespace Wicketfold.Game.Match;

/// <summary>Sets up a match of two people at one screen.</summary>
public sealed class PassAndPlayPanel : Panel<PassAndPlayView>
{
    private const string GamesPlayedKey = "PNP_GamesPlayed";
    private const int StartsWithoutAdvert = 2;

    public PassAndPlayPanel(GameScene scene)
        : base(scene, PanelType.PASS_AND_PLAY_PANEL, new PassAndPlayView(new OversPicker(scene.App.GameSettings)))
    {
        View.StartButton.Clicked = PassAndPlayButton;
        View.Dialog.CloseButton.Clicked = ClosePanel;
    }

    public override void Show()
    {
        base.Show();
        // Each showing goes back to five overs, whatever was picked before.
        View.Overs.OversSelectionButton(OversPicker.FiveOvers);
    }

    /// <summary>Starts a match of as many overs as were chosen last.</summary>
    public void PassAndPlayButton()
    {
        App.Loading.On();
        App.Analytics.logEvent("PNP_Click");
        var settings = App.GameSettings;
        settings.playersType = [PlayerType.EMPTY, PlayerType.HUMAN, PlayerType.EMPTY, PlayerType.HUMAN];
        (settings.gameMode, settings.gameType) = (GameMode.ONEvONE, GameType.PassAndPlay);
        settings.isMultiplayer = false;

        // A stored count of 2 makes this start 3, the first that may bring an advert; if none is
        // ready, the board loads at once.
        var starts = App.Prefs.GetInt(GamesPlayedKey) + 1;
        App.Prefs.SetInt(GamesPlayedKey, starts);
        if (starts > StartsWithoutAdvert && App.Ads.IsInterstialReady())
        {
            App.Ads.showTheInterstitialAd(closed: LoadBoard);
        }
        else
        {
            LoadBoard();
        }
    }

    public void ClosePanel() => App.Panels.HidePanel(type, popIfTop: true);

    private void LoadBoard() => App.LoadScene(SceneName.OneVsOneMode);
}
