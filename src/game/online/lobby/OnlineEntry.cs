using static Wicketfold.Game.Common.GameSettings;

namespace Wicketfold.Game.Online;

/// <summary>What stands between a play button and a room: the way to pay, and now and then a demo umpire.</summary>
internal sealed class OnlineEntry(MainMenuManager menu)
{
    private const int VideoSwitch = 4;
    private const int MatchesBetweenOffers = 2;
    private const int DemoUmpires = 3;

    private App App => menu.App;

    /// <summary>Whether the connection will do; if not, the player has been told.</summary>
    public bool CheckConnection() => App.Ads.RequireInternet() && !App.Native.CheckIf2or3G();

    /// <summary>Settles how the entry is paid. Nothing is charged here: the board does that.</summary>
    public void ChoosePayment(int cash, int gold, string videoAction, Action<EntryFee> chosen, Action toStore)
    {
        var offer = new PopUpConfig(PopUpTypes.YES_NO, Txt.EntryFeeTitle, Txt.NotEnoughCash)
        {
            mode = PopUpMode.Game,
            _icon = icon.yesIcon,
        };
        switch (menu.Landing.returnCurrentPossibleResourceToUnlock(cash, gold, VideoSwitch))
        {
            case Payment.Cash:
                Choose(EntryFee.Cash);
                break;
            case Payment.Video:
                App.PopUp.Show(offer with
                {
                    message = Txt.EnterByVideo,
                    _iconSprite = Icons.Video,
                    yesCallBack = () => WatchVideo(videoAction, () => Choose(EntryFee.Video)),
                });
                break;
            case Payment.Gold:
                App.PopUp.Show(offer with
                {
                    message = Txt.EnterByGold,
                    yesString = "1",
                    _iconSprite = Icons.Gold,
                    yesCallBack = () => Choose(EntryFee.Gold),
                });
                break;
            default:
                App.PopUp.Show(offer with { yesCallBack = toStore });
                break;
        }

        void Choose(EntryFee fee) => chosen(App.GameSettings.isEntryFeeBy = fee);
    }

    /// <summary>Every few matches, offers an umpire for this match alone in return for a video.</summary>
    /// <param name="keepsUntilAnswered">An offer that cannot be made now is made the next time.</param>
    public void CheckForUmpireOffer(Action proceed, bool keepsUntilAnswered = false)
    {
        if (App.Prefs.GetInt(Keys.GamesPlayedCount) <= MatchesBetweenOffers)
        {
            proceed();
            return;
        }

        if (!keepsUntilAnswered)
        {
            ResetCount();
        }

        var unowned = Enumerable.Range(1, DemoUmpires).Where(i => App.State.UmpirePurchased[i] == 0).ToList();
        if (unowned is [] || !App.Ads.hasRewardedVideoAdLoaded())
        {
            proceed();
            return;
        }

        var umpire = App.Chance.Pick(unowned);
        App.PopUp.Show(new PopUpConfig(PopUpTypes.YES_NO, Txt.DemoUmpireTitle, Txt.DemoUmpireOffer)
        {
            mode = PopUpMode.WELCOME,
            ImageSprite = UmpireFigure.ArtOf(umpire),
            _icon = icon.yesIcon,
            _iconSprite = Icons.Video,
            yesCallBack = () =>
            {
                ResetCount();
                WatchVideo("RV_Demoumpire", Equip + proceed);
            },
            noCallBack = ResetCount + proceed,
        });

        void Equip() => App.State.UmpireSelected = umpire;
    }

    private void ResetCount() => App.Prefs.SetInt(Keys.GamesPlayedCount, 0);

    private void WatchVideo(string action, Action watched)
    {
        App.Analytics.logEvent("RVads", "RV_Action", action);
        App.Ads.ShowRewardedVideoForServer(menu, () => menu.After(0.1f, watched));
    }
}
