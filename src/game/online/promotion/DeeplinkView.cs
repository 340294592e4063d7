/*
 * Lays out the pop-up once in the constructor, after which Present fills in the title, picture and
 * button for each promotion.
 */
namespace Wicketfold.Game.Online;

/// <summary>The promotion's picture in a golden frame, over its one button.</summary>
public sealed class DeeplinkView : Node
{
    private const float Frame = 14;
    private const float Corner = 40;

    private readonly Image picture = new() { Margin = new(Frame, Frame, Frame, Frame + 12) };

    public DeeplinkView()
    {
        var frame = new Image(Slab.Panel(Palette.Gold, Corner) with { Shadow = false })
        {
            Height = 631,
            Children = [picture, Scenery.Sparkles()],
        };
        // Does nothing by itself; DeeplinkPopup puts its own handler on the close button.
        Dialog = new Dialog("", close: () => { })
        {
            Children = [frame, new Node { Size = new(560, 124), Children = [Action] }.Breathes(0.03f, 0.7f)],
        };
        AddRange([Scenery.Veil(), Scenery.WideRays(1700), Dialog]);
    }

    public Dialog Dialog { get; }
    public SlabButton Action { get; } = new("promotion", "");

    public void Present(deeplinkData promotion, Bitmap bitmap, Tariff tariff)
    {
        Dialog.Title = promotion.headerString;
        // The picture lies 14 inside a frame with corner 40, so a corner of 26 keeps the two
        // curves parallel.
        picture.Picture = bitmap with { Corner = Corner - Frame };
        // Only a cash pack found in the tariff has a price, shown with the gold icon. Otherwise
        // the server's label is used and the icon is cleared, so none is left from an earlier
        // promotion.
        var price = promotion.GoldPriceIn(tariff);
        Action.Text = price is { } gold ? Amount.Format(gold) : promotion.buttonString;
        Action.Icon = price is null ? null : Icons.Gold;
    }
}
