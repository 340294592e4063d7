namespace Wicketfold.Game.Series;

/// <summary>Asks whether to carry on with a saved series or to pay for a new one.</summary>
public sealed class QPLSeriesInProgress : Panel<SeriesInProgressView>
{
    public QPLSeriesInProgress(GameScene scene) : base(scene, PanelType.QPL_SERIES_PROGRESS, new())
    {
        View.continueBtn.Clicked = App.SeriesEntry.continueUnfinishedQPLmatch;
        View.restartBtn.Clicked = App.SeriesEntry.loadNewQPLMatch;
        View.GiveUp.Clicked = AskToGiveUp;
        View.Dialog.CloseButton.Clicked = () => App.Panels.OnDeviceBack();
    }

    public void Offer(Tournament series, Picture currency, int? fee)
    {
        var description = App.Texts[Txt.SeriesInProgress].Replace("<br>", "<b>{0}</b>");
        View.description.Text = Words.Rich(description, SeriesTexts.NameOf(series));
        View.Badge = SeriesArt.Badge(series);
        View.restartBtn.SetPrice(currency, fee);
        View.GiveUp.Active = series is LeagueSeries;
        App.Panels.ShowPanel(type, false);
    }

    public override void Show()
    {
        App.Ads.showTheBannerAd();
        base.Show();
    }

    public override void Hide()
    {
        if (container.Active)
        {
            App.Ads.hideTheBannerAd();
        }

        base.Hide();
    }

    private void AskToGiveUp()
    {
        // Closed first, since the question brings an advert of its own and takes it away again.
        App.Panels.HidePanel(type, true);
        App.PopUp.Show(new PopUpConfig(PopUpTypes.YES_NO, Txt.SeriesGiveUp, Txt.SeriesGiveUpQuestion)
        {
            yesCallBack = App.SeriesEntry.deleteIncompleteQPL_Match,
        });
    }
}
