namespace Wicketfold.Game.Shell;

/// <summary>A drawing taken apart into layers, so that each can move by itself.</summary>
public sealed class Puppet : Node
{
    private readonly Art art;
    private readonly Rect viewBox;

    public Puppet(string name, Rect viewBox, float scale) =>
        (art, this.viewBox, Size) = (new Art(name), viewBox, viewBox.Size * scale);

    /// <summary>Adds all of the drawing but some elements.</summary>
    public Image AllBut(string ids) => Add(new Image(art with { Without = ids }));

    /// <summary>Adds some elements, which turn and scale about a point of the drawing.</summary>
    public Image Part(string ids, float x = 0, float y = 0, string? without = null) =>
        Add(new Image(art with { Only = ids, Without = without })
        {
            Pivot = (new Vector2(x, y) - viewBox.Corner) / viewBox.Size,
        });
}
