/*
 * Turns a MatchResult into the texts and extras of the end card, then shows the panel and routes
 * its two buttons. An early-end text must be set before ShowResult, which reads it while filling
 * the card. Going home passes through an advert. A replay goes straight to the UIManager online,
 * is held at the energy panel in a single-player match with no tries left, and otherwise passes
 * through an advert too.
 */
using static Wicketfold.Game.Common.GameSettings;
using static Wicketfold.Game.Match.MatchResult;

namespace Wicketfold.Game.Match;

/// <summary>The end-of-match panel: the result, the prize, and the choice between another match and the menu.</summary>
public sealed class GameEndContainer : Panel<GameEndView>
{
    private readonly BoardScene board;
    private readonly UIManager screens;

    public GameEndContainer(BoardScene scene, UIManager screens)
        : base(scene, PanelType.GAME_END_PANEL, new GameEndView())
    {
        (board, this.screens) = (scene, screens);
        View.Home.Clicked = GoHome;
        View.Replay.Clicked = Replay;
    }

    public bool CanReplay
    {
        set => View.Replay.Interactable = value;
    }

    public bool IsWaitingForOpponent
    {
        set => View.IsWaiting = value;
    }

    private GameType Type => board.Description.Type;

    public override bool OnBack()
    {
        GoHome();
        return false;
    }

    private void GoHome() => App.Ads.showTheInterstitialAd(screens.ReturnToMainMenuButton);

    public void SetEarlyGameEndText(Words Text) => View.EarlyGameEndText = Text;

    public void ShowPrize(int cash) => View.ShowPrize(cash);

    public void ShowResult(MatchResult result)
    {
        var overs = board.Description.Overs;
        View.Present(result, board.View.Seats[result.Seat.Index].Umpire);
        View.SetTexts(
            TitleOf(result),
            lead: Type == GameType.PassAndPlay ? Txt.ResultWinningScore : Txt.ResultYouScored,
            overs: overs == 20 ? Txt.InTwentyOvers : Words.With(Txt.ResultInOvers, overs),
            RemarkOn(result));
        // Pass-and-play has no case here, and so gets neither a footer nor the friends bar.
        switch (Type)
        {
            case GameType.SinglePlayer:
                View.UpdateEnergyCount(App.State.AI_EnergyRemaining);
                break;
            case GameType.PlayWithFriend:
                View.EnableFriendsModeBox();
                break;
            case GameType.TwoPlayer or GameType.MultiPlayer:
                // Both types need board.Online to be set; without it this line throws.
                View.SetReplayCosts(board.Online!.entryCash);
                break;
        }

        App.Panels.ShowPanel(type, false);
    }

    /// <summary>
    /// The order of the arms counts: outside pass-and-play a tied victory stops at the first arm
    /// and reads as a victory, while in pass-and-play the tie is caught before a colour is named.
    /// </summary>
    private Words TitleOf(MatchResult result) => result.Kind switch
    {
        Finish.Victory when Type != GameType.PassAndPlay => Txt.ResultVictory,
        Finish.Victory when result.Tied => Txt.MatchTied,
        Finish.Victory => Words.With(Txt.ResultColorWins, result.Seat.playerColor.Name),
        Finish.Second => Txt.ResultSecond,
        Finish.Third => Txt.ResultThird,
        _ => Txt.ResultDefeat,
    };

    /// <summary>
    /// Any finish not named here is a defeat: with two players it gets the plain defeat line, with
    /// more the line for last place.
    /// </summary>
    private Txt RemarkOn(MatchResult result) => result.Kind switch
    {
        Finish.Victory => result.Tied ? Txt.ResultTieLine : Txt.ResultWinLine,
        Finish.Second => Txt.ResultSecondLine,
        Finish.Third => Txt.ResultThirdLine,
        _ => board.Board.playerList.Count == 2 ? Txt.ResultDefeatLine : Txt.ResultLastLine,
    };

    private void Replay()
    {
        if (board.Online is not null)
        {
            screens.ReplayOnlineGameButton(skipReplayRPCCall: false);
            return;
        }

        // With no try left, the player learns it now, and how to earn one, not after an advert and a new board.
        if (Type == GameType.SinglePlayer && App.State.AI_EnergyRemaining <= 0
            && App.Panels.GetPanel<NoEnergyPanel>() is { } gate)
        {
            // Reached only if the panel exists; without it the replay goes on to the advert below.
            // The panel is given the replay to run, as this method returns without starting one.
            App.Panels.ShowPanel(gate.type, false);
            gate.Replay = screens.ReplayAiModeButton;
            return;
        }

        // The next match waits for the advert to close, so that no turn runs out behind it.
        App.Ads.showTheInterstitialAd(
            Type == GameType.SinglePlayer ? screens.ReplayAiModeButton : screens.Replay1v1GameButton);
    }
}
