namespace Wicketfold.Game.Shell;

/// <summary>A sentence beside its picture, on a strip of darker paper.</summary>
public sealed class Bullet : Row
{
    private const float PictureSize = 112;

    public Bullet(Picture picture, Words text)
    {
        (Spacing, Padding) = (20, new(20, 14, 28, 14));
        AddRange(
        [
            new Image(new Plate(Palette.Sand, 30)) { Floats = true },
            new Image(picture) { Size = new(PictureSize) },
            new Label(text, Fonts.Body with { Size = 36, Align = Align.Left }),
        ]);
    }
}
