/*
 * Shows a bought item in a prize box, with goods that keep moving until the panel is hidden.
 * Celebrate builds the goods for the item's kind, fills the box and then shows the panel; Hide
 * empties it again. A tap is passed on as a device back press, so both close it by one route.
 */
namespace Wicketfold.Game.Economy;

/// <summary>Celebrates a new umpire, die or emoji pack.</summary>
public sealed class UmpirePurchasedPopup : Panel<PrizeBox>
{
    private const float Encore = 2.2f;

    public UmpirePurchasedPopup(GameScene scene)
        : base(scene, PanelType.UMPIRE_PURCHASED_POPUP, new PrizeBox(scene.App.State)) =>
        View.Clicked = TapToContinue;

    public void Celebrate(Item item, Txt successText)
    {
        var goods = item.Kind switch
        {
            ItemKind.Umpire => Signalling(item.Index),
            ItemKind.Emoji => showEmoji(item.Index),
            _ => new Image(DieSkins.All[item.Index].Portrait) { Size = new(600) }.Rocks(6).Bobs(24),
        };
        View.Show(successText, goods, item.Name, StoreView.HueOf(item));
        App.Panels.ShowPanel(type, false);
    }

    public override void Hide()
    {
        View.Goods.Clear();
        base.Hide();
    }

    private static Node Signalling(int umpire)
    {
        var figure = new UmpireFigure(umpire, 780);
        // The counter rises after each use and wraps: calls 0 to 3 give Six, Four, Out and Wide,
        // and call 4 gives Six again.
        UmpireSignal[] signals = [UmpireSignal.Six, UmpireSignal.Four, UmpireSignal.Out, UmpireSignal.Wide];
        var given = 0;
        return Repeating(figure, () => figure.Give(signals[given++ % signals.Length]));
    }

    private static Node showEmoji(int pack)
    {
        var grid = AnimatedEmoji.GridOf(pack, 224);
        return Repeating(grid, () => grid.Children.OfType<AnimatedEmoji>().ToList().ForEach(emoji => emoji.Play()));
    }

    private static Node Repeating(Node node, Action act)
    {
        // Acts at once, so that the first performance does not wait out the 2.2 second interval.
        act();
        node.Every(Wait.Realtime(Encore), act);
        return node;
    }

    private void TapToContinue() => App.Panels.OnDeviceBack();
}
