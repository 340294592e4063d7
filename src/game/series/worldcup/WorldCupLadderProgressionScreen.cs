/*
 * Runs the home page of a World Cup by turning the saved stage into what the view shows. Show is
 * the hub: it refills the tables from the data manager, then opens the tabs or the bracket, with
 * the popup on top when there is news or a slot to sell. Buying the slot rewrites the saved
 * bracket and calls Show again, which finds the new stage. Markers in the preferences keep the
 * welcome and the good news to once a series.
 */
namespace Wicketfold.Game.Series;

/// <summary>The home of a World Cup: its tables, the news at the end of the qualifier, and the slot for sale.</summary>
public sealed class WorldCupLadderProgressionScreen : SeriesScreen<WorldCupView>
{
    private bool oneTimeTogglePointsTable;
    private bool slotByVideo;

    public WorldCupLadderProgressionScreen(GameScene scene)
        : base(scene, PanelType.WORLDCUP_LADDERPROGRESSION, new(scene.App.State))
    {
        View.Popup.Continue.Clicked = closeQualifierPopup;
        View.Popup.Unlock.Clicked = qulaifierUnlockClick;
        View.Popup.Close.Clicked = back;
    }

    private WorldCupT20DataManager WorldCup => App.WorldCup;

    public override void Show()
    {
        base.Show();
        closeQualifierPopup();
        View.Table.Show(WorldCup.Table, WorldCup.Ladder.myTeamIndex);
        View.Ladder.Show(WorldCup.Ladder, cup: null, playNow);
        if (IsFirstTime(SeriesKeys.WelcomePopupShown))
        {
            Welcome();
        }

        if (WorldCup.Stage is var stage && stage.IsQualifierOver())
        {
            ShowKnockout(stage);
        }
        else
        {
            var first = WorldCup.Ladder.Played == 0 ? WorldCupView.Page.Matches : WorldCupView.Page.PointsTable;
            // The first Show goes by progress, so after three matches it opens the points table;
            // later ones keep the page the player was on.
            View.Open(oneTimeTogglePointsTable ? View.Current : first);
            oneTimeTogglePointsTable = true;
        }
    }

    /// <summary>The player comes from the last qualifier match to learn his fate.</summary>
    public override void OnDeepLink()
    {
        if (!WorldCup.IsQualifierOver || App.Prefs.HasKey(SeriesKeys.QualifierPopupShown))
        {
            return;
        }

        WorldCup.loadSavedLadderDetails();
        base.OnDeepLink();
    }

    /// <summary>As the offer's own close button does, the back key leaves the cup and its offer as they are.</summary>
    public override bool OnBack()
    {
        // Read before the popup closes, since closing turns ShowsQualified false. On the good
        // news, back only closes the popup; otherwise the screen may be left.
        var mayLeave = !View.Popup.ShowsQualified;
        closeQualifierPopup();
        return mayLeave;
    }

    protected override void back()
    {
        App.Panels.HidePanel(type, true);
        if (!WorldCup.InProgress)
        {
            App.Panels.ShowPanel(PanelType.WORLDCUP_TEAMSELECTION, false);
        }
    }

    private void playNow() => App.SeriesEntry.PlayWorldCupSeries();

    private void closeQualifierPopup() => View.Popup.Active = false;

    private bool IsFirstTime(string key)
    {
        var isFirst = !App.Prefs.HasKey(key);
        App.Prefs.SetString(key, "0");
        return isFirst;
    }

    private void Welcome()
    {
        // Without this, a new cup could reopen the page left by an earlier one, even the knockout.
        oneTimeTogglePointsTable = false;
        App.PopUp.Show(new PopUpConfig(PopUpTypes.YES, Txt.WorldCupWelcomeTitle, Txt.WorldCupWelcome)
        {
            yesString = Txt.Ok,
            mode = PopUpMode.RESIZE_POPUP,
        });
    }

    private void ShowKnockout(WorldCupStage stage)
    {
        var cup = SeriesArt.Cup(WorldCup);
        // The marker is set even when the slot is offered, so a player who buys in goes to the
        // bracket without the good news.
        var isNews = IsFirstTime(SeriesKeys.QualifierPopupShown);
        var needsSlot = stage == WorldCupStage.NotQualified;
        View.Bracket.Show(WorldCup.Bracket, WorldCup.Ladder.myTeamIndex, cup, playNow);
        View.Open(needsSlot ? WorldCupView.Page.PointsTable : WorldCupView.Page.Knockout);
        if (needsSlot)
        {
            showNotQualifyPopup(cup);
        }
        else if (isNews)
        {
            View.Popup.Show(cup, qualified: true);
        }
    }

    private void showNotQualifyPopup(Art cup)
    {
        // Leaves the marker that makes StartUp wipe the series in a later run, unless a slot is
        // bought first.
        WorldCup.OfferSlot();
        // Fixed here so that a click asks the price the button shows, even if a video finishes
        // loading meanwhile.
        slotByVideo = App.Ads.hasRewardedVideoAdLoaded();
        View.Popup.Unlock.SetGoldOrVideo(WorldCupT20DataManager.SlotGold, slotByVideo);
        View.Popup.Show(cup, qualified: false);
    }

    private void qulaifierUnlockClick()
    {
        if (slotByVideo)
        {
            App.Ads.showTheRewardedVideoAd(() =>
            {
                WorldCup.QualifyMyTeamToKnockoutMatch();
                Show();
            });
        }
        else
        {
            App.BuyWithGold(WorldCupT20DataManager.SlotGold, WorldCup.QualifyMyTeamToKnockoutMatch, then: Show);
        }
    }
}
