using static Wicketfold.Game.Common.GameSettings;

namespace Wicketfold.Game.Series;

/// <summary>The way into a series: carrying on, paying for a new one, and starting its next match.</summary>
public sealed class SeriesEntry(App app)
{
    private const int VideoSwitch = 2;

    private Payment qplUnlockResourceCode;

    /// <summary>The series being entered or played.</summary>
    public Tournament Current => IsLeague ? app.Leagues.Current : app.WorldCup;

    private bool IsLeague => app.GameSettings.gameType == GameType.QPLseries;

    private SeriesFee Fee =>
        IsLeague ? app.Leagues.FeeOf(app.Leagues._listOfLeague) : new(app.State.T20_cash, app.State.T20_coin);

    /// <summary>What entering a series with this fee would ask for now: cash, else a video, else gold.</summary>
    public SeriesPrice PriceOf(SeriesFee fee)
    {
        var way = app.Menu!.Landing.returnCurrentPossibleResourceToUnlock(fee.Cash, fee.Gold, VideoSwitch);
        return way switch
        {
            Payment.Video => new(way, Icons.Video, null),
            Payment.Gold => new(way, Icons.Gold, fee.Gold),
            _ => new(way, Icons.Cash, fee.Cash),
        };
    }

    /// <summary>Enters a league; with none given, the one entered last.</summary>
    public void OpenQPLPanelButton(listOfLeague? league = null)
    {
        app.Leagues._listOfLeague = league ?? app.Leagues._listOfLeague;
        Open(GameType.QPLseries, "QPL_Click");
    }

    public void OpenWorldCupPanelButton() => Open(GameType.WorldCupSeries, "T20_Click");

    public void continueUnfinishedQPLmatch()
    {
        Current.loadSavedLadderDetails();
        if (Current is { SavedMatch: not null, NextMatch: not null })
        {
            Play(app.GameSettings.gameType);
            return;
        }

        app.Panels.HidePanel(PanelType.QPL_SERIES_PROGRESS, true);
        var ladder = IsLeague ? PanelType.QPL_LADDERPROGRESSION : PanelType.WORLDCUP_LADDERPROGRESSION;
        app.Panels.ShowPanel(ladder, hidePreviousPanel: IsLeague);
    }

    /// <summary>Takes the fee in the way chosen when the entry opened.</summary>
    public void loadNewQPLMatch()
    {
        var fee = Fee;
        switch (qplUnlockResourceCode)
        {
            case Payment.Cash:
                BeginPaidSeries();
                app.Wallet.SpendCash(fee.Cash, _ => Paid("Spent_CashEco", "Spent_Cash_QPLstart", fee.Cash, 0));
                break;
            case Payment.Gold:
                BeginPaidSeries();
                app.Wallet.SpendCoins(fee.Gold, _ => Paid("Spent_CoinEco", "Spent_Coin_QPLstart", fee.Gold, 0.1f));
                break;
            case Payment.Video:
                if (IsLeague)
                {
                    app.Analytics.logEvent("RVads", "RV_QPLReentry", fee.Cash);
                }

                app.Ads.showTheRewardedVideoAd(() =>
                {
                    BeginPaidSeries();
                    unlockQPL(0.1f);
                });
                break;
            default:
                inSufficientpopup();
                break;
        }
    }

    /// <summary>Drops the current league's series, and asks for the fee of a new one.</summary>
    public void deleteIncompleteQPL_Match()
    {
        app.Leagues.Current.clearQPLDatas();
        app.Panels.GetPanel<QPLLeagueSelection>()!.Refresh();
        OpenQPLPanelButton();
    }

    public void PlayQPLSeries() => Play(GameType.QPLseries);

    public void PlayWorldCupSeries() => Play(GameType.WorldCupSeries);

    /// <summary>Starts, or resumes, the next match. A link or an invite may have changed the game type.</summary>
    private void Play(GameType type)
    {
        var settings = app.GameSettings;
        app.Loading.On();
        settings.gameType = type;
        settings.playersType = [PlayerType.EMPTY, PlayerType.BOT, PlayerType.EMPTY, PlayerType.HUMAN];
        (settings.playerID, settings.gameMode, settings.isMultiplayer) = (0, GameMode.VS_AI, false);
        settings.SetOvers(QPLgameInfo.Overs);
        app.LoadScene(SceneName.ThreeBoardGame);
        if (IsLeague && Current.Ladder.Played == 0)
        {
            app.Analytics.logEvent("QPL_Tourn_Start");
        }
    }

    private void Open(GameType type, string clickEvent)
    {
        app.GameSettings.gameType = type;
        app.Sound.PlayInGameSound(SoundEffectNames.MENU_BUTTON);
        var price = PriceOf(Fee);
        qplUnlockResourceCode = price.Way;

        if (Current.InProgress)
        {
            app.Panels.GetPanel<QPLSeriesInProgress>()!.Offer(Current, price.Icon, price.Amount);
        }
        else if (Current.IsPaid)
        {
            Current.loadDefaultLadderValue();
            ShowTeamSelection();
        }
        else
        {
            AskForFee(price.Icon, price.Amount);
        }

        app.Analytics.logEvent(clickEvent);
    }

    private void AskForFee(Picture currency, int? amount)
    {
        var title = SeriesTexts.NameOf(Current);
        if (qplUnlockResourceCode == Payment.None)
        {
            app.PopUp.Show(TopUp(title, Txt.CannotAffordSeries));
            return;
        }

        app.PopUp.Show(new PopUpConfig(PopUpTypes.YES, title, SeriesTexts.Pitch(Current))
        {
            yesString = amount is { } fee ? Amount.Format(fee) : Txt.WatchVideo,
            yesCallBack = loadNewQPLMatch,
            _icon = icon.yesIcon,
            _iconSprite = currency,
            ImageSprite = SeriesArt.Badge(Current),
            hasCloseButton = true,
            mode = IsLeague ? PopUpMode.Game : PopUpMode.RESIZE_POPUP,
        });
    }

    private void inSufficientpopup()
    {
        app.Panels.HidePanel(PanelType.QPL_SERIES_PROGRESS, true);
        app.PopUp.Show(TopUp(Txt.RunningShortTitle, Txt.NotEnoughCash));
    }

    private PopUpConfig TopUp(Words title, Txt message) => new(PopUpTypes.YES, title, message)
    {
        yesCallBack = app.Menu!.openStoreCurrencyPage,
        hasCloseButton = true,
        mode = PopUpMode.Game,
    };

    // Written in the frame in which the fee is booked, so that ending the game during the wait cannot lose it.
    private void BeginPaidSeries()
    {
        Current.SaveQPLPurchaseData();
        app.Loading.On();
    }

    private void Paid(string eventName, string parameter, int fee, float leagueDelay)
    {
        if (IsLeague)
        {
            app.Analytics.logEvent(eventName, parameter, fee);
        }

        unlockQPL(IsLeague ? leagueDelay : 0);
    }

    private void unlockQPL(float delay) => app.Menu?.After(delay + 0.5f, delayUnlockQPL);

    private void delayUnlockQPL()
    {
        app.Loading.Off();
        app.Panels.HidePanel(PanelType.QPL_SERIES_PROGRESS, true);
        ShowTeamSelection();
    }

    private void ShowTeamSelection() =>
        app.Panels.ShowPanel(IsLeague ? PanelType.QPL_TEAMSELECTION : PanelType.WORLDCUP_TEAMSELECTION, IsLeague);
}

/// <summary>How an entry would be paid, and what its button shows: an icon, and an amount but for a video.</summary>
public sealed record SeriesPrice(Payment Way, Picture Icon, int? Amount);
