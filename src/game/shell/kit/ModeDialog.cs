namespace Wicketfold.Game.Shell;

/// <summary>The dialog in which a way to play is set up, headed by the picture of its card.</summary>
public sealed class ModeDialog : Dialog
{
    public ModeDialog(Txt title, string art, Hue hue, Words pitch) : base(title, close: () => { })
    {
        var picture = new Image(new Art(art)) { Size = new(430, 340), Anchor = Engine.Anchor.BottomRight, Y = -13 };
        var words = new Label(pitch, Fonts.Outlined(42) with { Wrap = true }) { Margin = new(28, 16, 440, 28) };
        Add(new Image(Slab.Card(hue) with { Rays = new(0.72f, 0.5f), Shadow = false })
        {
            Height = 330,
            Children = [Scenery.Sparkles(1.5f), picture, words],
        });
    }

    public static SlabButton MainAction(string name, Txt text) =>
        new(name, text) { Size = new(560, 132), Margin = new(Top: 8), Icon = Icons.Glyph("play") };
}
