namespace Wicketfold.Game.Series;

/// <summary>A panel whose view is a <see cref="SeriesPage"/>: it works the header's buttons.</summary>
public abstract class SeriesScreen<TView> : Panel<TView>
    where TView : SeriesPage
{
    protected SeriesScreen(GameScene scene, PanelType type, TView view) : base(scene, type, view)
    {
        view.Back.Clicked = back;
        view.Wallet.Cash.Plus.Clicked = () => App.Menu?.openStoreCurrencyPage();
    }

    protected virtual void back() => App.Panels.OnDeviceBack();
}
