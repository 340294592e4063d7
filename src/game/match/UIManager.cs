/*
 * Steers a match's screens from opening to exit. Start picks the opening by match type, and
 * BeginPlay starts the first turn once the countdown is over. GameOverScreen turns the standings
 * into a result and gives it either to the series or to the end container, whose prize may arrive
 * later. The replay and menu methods all go through StopPlay, then load a scene or ask the
 * opponent for a rematch. State that must outlive the scene is kept in App.State and the game
 * settings.
 */
using static Wicketfold.Game.Common.GameSettings;

namespace Wicketfold.Game.Match;

/// <summary>The screens around a match: how it begins, the pause and the chat, the result, and the ways out.</summary>
public sealed class UIManager
{
    private const int PrizeAgainstBots = 500;

    private readonly BoardScene scene;

    /// <summary>
    /// Needs scene.View, whose buttons it wires, so BoardScene creates the view first.
    /// </summary>
    public UIManager(BoardScene scene)
    {
        this.scene = scene;
        gameEndContainer = new GameEndContainer(scene, this);
        scene.View.PauseButton.Clicked = PauseButton;
        scene.View.chatButton.Clicked = OnClickchatButton;
    }

    public GameEndContainer gameEndContainer { get; }

    private App App => scene.App;
    private GameSettings Settings => App.GameSettings;
    private MatchDescription Match => scene.Description;

    public void PlayGameStartCountdown(bool hidePrevPanel = false)
    {
        App.Panels.ShowPanel(PanelType.GAME_START_COUNTDOWN, hidePrevPanel);
        // The panel is looked up after it is shown; if none is found, no countdown starts.
        App.Panels.GetPanel<GameStartCountdownPanel>()?.StartCountDown();
    }

    /// <summary>The countdown has ended: the first turn begins.</summary>
    public void BeginPlay()
    {
        scene.GameManager.BeginPlay();
        App.Sound.PlayIdleCrowdBGM();
        // Two people at one device and the tutorial get neither the banner nor the in-play mark.
        // LeaveBoardPlay takes both back.
        if (Match.Type != GameType.PassAndPlay && !App.State.PlayTutorial)
        {
            App.State.isUserInBoardPlay = true;
            App.Ads.showTheBannerAd();
        }

        scene.Online?.OnCountdownEnded();
    }

    public void OnClickchatButton()
    {
        if (App.Panels.currentPanel == PanelType.CHATPANEL)
        {
            App.Panels.HidePanel(PanelType.CHATPANEL, true);
        }
        else
        {
            App.Panels.ShowPanel(PanelType.CHATPANEL, false);
        }
    }

    public void DisableOnlineReplayButtons() => gameEndContainer.CanReplay = false;

    /// <summary>The server pays an online prize in its answer to the end report, and only then is it shown.</summary>
    public void ShowOnlinePrize(int cash) => gameEndContainer.ShowPrize(cash);

    public void EnableWaitingForOpponentText() => gameEndContainer.IsWaitingForOpponent = true;

    public void DisableWaitingForOpponentText() => gameEndContainer.IsWaitingForOpponent = false;

    public void ReplayAiModeButton()
    {
        if (App.Ads.RequireInternet())
        {
            // Three bots and the human in the last seat, so playerID must be 3 to match. Both are
            // set before Restart, because the new scene builds its board from these settings.
            // Without a connection nothing changes.
            Settings.playersType = [PlayerType.BOT, PlayerType.BOT, PlayerType.BOT, PlayerType.HUMAN];
            Settings.playerID = 3;
            Restart();
        }
    }

    public void Replay1v1GameButton() => Restart();

    /// <summary>Asks a lone opponent for a rematch, or goes back to the lobby for another match.</summary>
    public void ReplayOnlineGameButton(bool skipReplayRPCCall)
    {
        StopPlay();
        scene.Analytics.Restarted();
        // The scene stays open after the request is sent. With skipReplayRPCCall set, or in any
        // other match type, the player goes back to the menu.
        if (Match.Type == GameType.TwoPlayer && !skipReplayRPCCall)
        {
            scene.Online?.SendMatchReplayRPCCall();
            return;
        }

        App.Ads.showTheInterstitialAd();
        var withFriends = Match.Type == GameType.PlayWithFriend;
        // Set before the return to the menu, since it lives in App.State and survives the change
        // of scene.
        App.State.deepLinkPanel = withFriends ? PanelType.PLAY_WITH_FRIENDS : PanelType.PLAY_ONLINE;
        ReturnToMainMenuButton();
    }

    public void ReturnToMainMenuButton()
    {
        StopPlay();
        scene.Online?.disconnectFromRoomService(hidePopup: true);
        Load(SceneName.MainMenu);
    }

    internal void Start()
    {
        scene.View.chatButton.Active = scene.Online is not null;
        // A series comes first, whatever the match type. Otherwise single player has no countdown
        // here: it passes the energy gate, or in the tutorial opens nothing.
        if (scene.Series is { } series)
        {
            series.ShowStartScreen();
        }
        else if (Match.Type != GameType.SinglePlayer)
        {
            PlayGameStartCountdown();
        }
        else if (!App.State.PlayTutorial)
        {
            App.Energy.OpenGate();
        }
    }

    internal void hideChat()
    {
        scene.View.chatButton.Active = false;
        App.Panels.HidePanel(PanelType.CHATPANEL, true);
    }

    internal void LeaveBoardPlay()
    {
        App.State.isUserInBoardPlay = false;
        App.Ads.hideTheBannerAd();
    }

    internal void GameOverScreen(Standings standings)
    {
        // Of two people at one device, the result is the winner's.
        var seat = Match.Type == GameType.PassAndPlay ? standings.Winner : scene.LocalSeat;
        var result = MatchResult.For(seat, standings);
        scene.Analytics.ResultShown(result.Won);
        App.Sound.PlayInGameSound(result.Won ? SoundEffectNames.WINNING : SoundEffectNames.DEFEAT);
        scene.View.HideDice();

        // An online match can end behind the pause menu and its help.
        App.Panels.PopPanelsTill(PanelType.NONE);
        // The series shows its own result, so the end container, the closing of an online match
        // and the bot prize are all skipped.
        if (scene.Series is { } series)
        {
            HandOver(series, result);
            return;
        }

        gameEndContainer.ShowResult(result);
        if (scene.Online is { } online)
        {
            CloseOnlineMatch(online);
        }
        else if (Match.Type == GameType.SinglePlayer && result.Won)
        {
            // The prize is shown and reported in the callback, so not before the wallet has
            // answered.
            App.Wallet.AddCash(PrizeAgainstBots, _ =>
            {
                gameEndContainer.ShowPrize(PrizeAgainstBots);
                scene.Analytics.PrizePaid(PrizeAgainstBots);
            });
        }
    }

    private void PauseButton() => App.Panels.ShowPanel(PanelType.PAUSE_MENU, false);

    private void HandOver(ISeriesMatch series, MatchResult result)
    {
        // A series match must seat the opponent at index 1, and the result's own player elsewhere.
        var (me, them) = (result.Seat, scene.Board.playerList[1]);
        // With 120 runs for 3 wickets against 110 for 5, this gives "120|5|3|110", and the margin
        // below is 10. The margin has no sign; result.Won tells whose it is.
        var points = Match.Type == GameType.WorldCupSeries
            ? $"{me.RunsScored}|{them.WicketsLost}|{me.WicketsLost}|{them.RunsScored}"
            : "";
        LeaveBoardPlay();
        var margin = Math.Abs(me.RunsScored - them.RunsScored);
        series.ShowResult(result.Won, result.Tied, margin, points, ScoreOf(me), ScoreOf(them));

        static Score ScoreOf(Player seat) => new(seat.RunsScored, seat.WicketsLost);
    }

    private void CloseOnlineMatch(IOnlineMatch online)
    {
        // Cash equal to the entry is enough: with an entry of 500, 500 allows a rematch and 499
        // does not. Only a two-player match is disconnected here when this fails.
        var rematchPossible =
            online.OpponentPresent && !online.tempDisconnect && App.State.TotalCash >= online.entryCash;
        if (Match.Type == GameType.TwoPlayer && !rematchPossible)
        {
            DisableOnlineReplayButtons();
            online.disconnectFromRoomService(hidePopup: false);
        }

        // Once gameStarted is false, BoardScene no longer opens the pause menu on back or on
        // quitting.
        Settings.isMultiplayer = Settings.gameStarted = false;
    }

    private void Restart()
    {
        StopPlay();
        scene.Analytics.Restarted();
        // Loads the same scene by name, so the board, rules and screens are built anew from the
        // current settings.
        Load(scene.SceneName);
    }

    private void StopPlay()
    {
        App.Sound.StopAllSounds();
        Settings.gameStarted = App.State.isUserInBoardPlay = false;
    }

    private void Load(SceneName name)
    {
        // The loading screen goes up first, to cover the change of scene.
        App.Loading.On();
        App.LoadScene(name);
    }
}
