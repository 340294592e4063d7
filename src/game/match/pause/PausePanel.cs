/*
 * Shows the pause menu and carries out its choices. Offline, Show stops the game clock by setting
 * TimeScale to 0, and OnBack sets it to 1 again; the resume and close buttons end in OnBack too.
 * Online, Show leaves the clock alone. Replay and the way to the main menu ask first, and hand
 * over to the UIManager once confirmed.
 */
using static Wicketfold.Game.Common.GameSettings;

namespace Wicketfold.Game.Match;

/// <summary>The pause menu. It freezes an offline match; an online one runs on behind it.</summary>
public sealed class PausePanel : Panel<PauseView>
{
    private readonly BoardScene board;

    public PausePanel(BoardScene scene) : base(scene, PanelType.PAUSE_MENU, new PauseView())
    {
        board = scene;
        View.Resume.Clicked = View.Dialog.CloseButton.Clicked = ResumeButton;
        View.Replay.Clicked = ReplayButton;
        View.MainMenu.Clicked = MainMenuButton;
        View.Help.Clicked = () => App.Panels.ShowPanel(PanelType.GAMEHELP, false);
    }

    private MatchDescription Match => board.Description;
    /// <summary>
    /// The mode alone does not tell, since a match of the same mode with an online link is not
    /// pass-and-play.
    /// </summary>
    private bool IsPassAndPlay => Match.Mode == GameMode.ONEvONE && board.Online is null;

    public override void Show()
    {
        // Leaving now would forfeit a prize or dodge a series defeat, so not even the back key pauses.
        if (board.GameManager.isGameComleted)
        {
            // This comes before the clock is touched, so opening the menu on a finished match does
            // not freeze it.
            App.Panels.HidePanel(type, true);
            return;
        }

        base.Show();
        View.Umpire.Umpire = App.State.UmpireSelected;
        View.Replay.Active = !Match.IsSeries;
        if (board.Online is { } online)
        {
            View.ShowOnline(Match.Type == GameType.PlayWithFriend ? null : online.entryCash);
        }
        else
        {
            App.Clock.TimeScale = 0;
            // Pass-and-play and series matches pass null, so no tries are shown; other offline
            // matches pass their count, 0 included.
            View.ShowOffline(IsPassAndPlay || Match.IsSeries ? null : App.State.AI_EnergyRemaining);
        }
    }

    public override bool OnBack()
    {
        App.Clock.TimeScale = 1;
        if (!IsPassAndPlay)
        {
            App.Ads.showTheBannerAd();
        }

        return true;
    }

    private void ResumeButton()
    {
        App.Panels.HidePanel(type, true);
        // OnBack restores the clock and the banner, which this class does nowhere else.
        OnBack();
    }

    private void MainMenuButton() => App.PopUp.Ask("", Txt.LeaveMatchQuestion, ProceedToMainMenu);

    private void ProceedToMainMenu()
    {
        App.Ads.destroyTheBannerAd();
        board.UIManager.ReturnToMainMenuButton();
    }

    private void ReplayButton() => App.PopUp.Ask(
        "", board.Online is null ? Txt.RestartMatchQuestion : Txt.ReplayOnlineQuestion, ReplayButtonConfirmed);

    private void ReplayButtonConfirmed()
    {
        // This board stays frozen until it is gone, for a replay can still be refused.
        if (board.Online is not null)
        {
            board.UIManager.ReplayOnlineGameButton(skipReplayRPCCall: true);
        }
        else if (IsPassAndPlay)
        {
            board.UIManager.Replay1v1GameButton();
        }
        else
        {
            board.UIManager.ReplayAiModeButton();
        }
    }
}
