/*
 * Takes a finished match from its outcome to the next scene. actionAfterWinOrLose records the
 * result once, books any cash and then calls Present, which shows a win with its reward or a loss
 * with a possible retry. From there the buttons either retry and reload the board, go on to the
 * next match, or return to the menu. The continuing and leaving buttons first let the series
 * settle a match that was lost and not retried.
 */
namespace Wicketfold.Game.Series;

/// <summary>All that follows a series match: its entry into the series, the cash, the retry and the ways out.</summary>
public sealed class QPLGameOverScreen : Panel<SeriesResultView>
{
    private const int VideoSwitch = 3;
    private const float CashFlightDelay = 3;

    private readonly BoardScene board;
    private readonly Tournament series;
    private bool hasResult;

    public QPLGameOverScreen(BoardScene board, Tournament series) : base(board, PanelType.QPL_GAMEOVER, new())
    {
        (this.board, this.series) = (board, series);
        View.Next.Clicked = nextMatchButton;
        View.Home.Clicked = homeBotton;
        View.Continue.Clicked = loadWorldCupLadderScreen;
    }

    public void SetEarlyGameEndText(Words Text) =>
        (View.EarlyGameEndText.Text, View.EarlyGameEndText.Active) = (Text, true);

    public void actionAfterWinOrLose(MatchOutcome outcome)
    {
        // Later calls are dropped, so a match is recorded and paid once per screen.
        if (hasResult)
        {
            return;
        }

        hasResult = true;

        // The result is saved and its cash booked in one frame: however the game ends, both count, and once.
        var result = series.Record(outcome);
        App.Analytics.updateAnalytics(series, result);
        // Without cash there is nothing to book, so the wallet and the loading cover are skipped.
        if (result.Cash == 0)
        {
            Present(result);
            return;
        }

        App.Loading.On();
        // Present waits for the wallet's callback and ignores its argument; it also lifts the
        // loading cover put up above.
        App.Wallet.AddCash(result.Cash, _ => Present(result));
    }

    public override bool OnBack()
    {
        // No callback is passed here, so the way to the menu does not hang on the ad, as it does
        // in homeBotton.
        App.Ads.showTheInterstitialAd();
        board.UIManager.ReturnToMainMenuButton();
        return true;
    }

    private void Present(SeriesResult result)
    {
        App.Loading.Off();
        if (!result.Result.Won)
        {
            View.Show(series, result, updateRetryButton());
            return;
        }

        View.Show(series, result, offer: null);
        // The result is already on view when the coins fly to the chest; the cash itself was
        // booked before, so this is display only.
        this.After(CashFlightDelay, () => App.RewardFlight.Play(Currency.Cash, View.Chest, result.Cash));
        App.Analytics.logEvent("Earn_CashEco", "Earn_Cash_QPLwon", result.Cash);
        App.Analytics.Economy(Currency.Cash, "Earn_Cash_QPLwon");
    }

    /// <summary>
    /// The offer depends on the retries already used and on whether a video is both loaded and
    /// switched on. With no offer the button's handler is cleared as well.
    /// </summary>
    private RetryOffer? updateRetryButton()
    {
        var videoAvailable = App.Ads.hasRewardedVideoAdLoaded() && App.State.RV_Show[VideoSwitch];
        var offer = RetryOffer.After(series.retryCount, videoAvailable);
        View.Retry.Clicked = offer is null ? null : () => RetryMatchButton(offer);
        return offer;
    }

    /// <summary>
    /// Either way series.Retry must run before the board is loaded again, so that the match is
    /// replayed and not settled as lost. With a video it runs in the ad's callback, with gold it is
    /// handed to the purchase.
    /// </summary>
    private void RetryMatchButton(RetryOffer offer)
    {
        if (offer.ByVideo)
        {
            App.Analytics.logEvent("RVads", "RV_actions", "RV_QPLReentry");
            App.Ads.showTheRewardedVideoAd(() =>
            {
                series.Retry();
                App.Loading.On();
                this.After(0.1f, contineQPLMatch);
            });
            return;
        }

        App.BuyWithGold(offer.Gold, series.Retry, then: () =>
        {
            contineQPLMatch();
            App.Analytics.logEvent("Spent_CoinEco", "Spent_Coins_QPLreentry", offer.Gold);
        });
    }

    private void contineQPLMatch()
    {
        LoadBoard();
        App.Analytics.logEvent("QPL_Reentry");
    }

    private void nextMatchButton()
    {
        // Settles the series before the board is reloaded, which happens in the ad's callback.
        series.checkIfAnyMatchUpdateBeforeQuit();
        App.Ads.showTheInterstitialAd(LoadBoard);
    }

    private void homeBotton()
    {
        App.Loading.On();
        series.checkIfAnyMatchUpdateBeforeQuit();
        App.Ads.showTheInterstitialAd(() => this.After(0.1f, board.UIManager.ReturnToMainMenuButton));
    }

    private void loadWorldCupLadderScreen()
    {
        series.checkIfAnyMatchUpdateBeforeQuit();
        // Set before leaving, so that the shared state already names the ladder panel when the
        // menu is opened.
        App.State.deepLinkPanel = PanelType.WORLDCUP_LADDERPROGRESSION;
        board.UIManager.ReturnToMainMenuButton();
    }

    private void LoadBoard()
    {
        App.Loading.On();
        App.LoadScene(SceneName.ThreeBoardGame);
    }
}
