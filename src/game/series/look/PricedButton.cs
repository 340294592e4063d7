/*
 * Adds a price tag to the right of a slab button, which SetPrice refits whenever the price
 * changes.
 */
namespace Wicketfold.Game.Series;

/// <summary>A button that shows what pressing it costs: an amount, or a video.</summary>
public sealed class PricedButton : SlabButton
{
    private readonly Amount price = new(Icons.Gold, 0, Fonts.Light(40));
    private readonly Image tag = new(new Well(Depth: 0.6f)) { Anchor = Engine.Anchor.Right, Position = new(-20, -5) };

    public PricedButton(string name, Words text) : base(name, text) => Add(tag).Add(price);

    public void SetGoldOrVideo(int gold, bool byVideo) =>
        SetPrice(byVideo ? Icons.Video : Icons.Gold, byVideo ? null : gold);

    public void SetPrice(Picture icon, int? amount)
    {
        (price.Icon.Picture, price.Value, price.Label.Active) = (icon, amount ?? 0, amount is not null);
        price.Icon.Size = new(amount is null ? 92 : 56);
        // A null amount is not >= 100, so a video gets the narrow tag, as 99 does; 100 gets the
        // wide one.
        tag.Size = new(amount >= 100 ? 210 : 130, 70);
        // Reads the tag's new width, so it must follow the resize.
        Face.Label.Margin = new(Right: tag.Width);
    }
}
