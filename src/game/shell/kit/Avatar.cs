/*
 * Builds a portrait from stacked layers: a gold plate, the picture inset from its edge, a rim over
 * the picture's border, and a flag frame at the bottom right. The constructor derives the measures
 * of these parts from the one size given, so they keep their proportions. The frame starts hidden.
 * AwaitFlag shows it with a spinner, and setting Flag ends the wait, which is the order
 * CountryFlag.ShowOn follows.
 */
namespace Wicketfold.Game.Shell;

/// <summary>A portrait in a golden ring, with a country's flag on its shoulder.</summary>
public sealed class Avatar : Node
{
    public static readonly Art Male = new("avatar-male");
    public static readonly Art Female = new("avatar-female");
    public static readonly Art NeutralFlag = new("flag-neutral");

    private readonly Image portrait = new(Male);
    private readonly Image flag = new() { Margin = 2 };
    private readonly Image flagFrame;
    private readonly Image loadingMark;
    private readonly float flagCorner;

    public Avatar(float size)
    {
        Size = new(size);
        portrait.Margin = size * 0.065f;
        // Kept in a field because the Flag setter gives the picture the same corner as its frame.
        flagCorner = size * 0.06f;
        loadingMark = new Image(Icons.Ball) { Size = new(size * 0.28f), Active = false }.Turns(1, steps: 0);
        flagFrame = new Image(new Plate(Palette.Indigo.Base, flagCorner) { RimWidth = 6 })
        {
            Active = false,
            Size = new(size * 0.46f, size * 0.35f),
            Anchor = Engine.Anchor.BottomRight,
            Position = new(size * 0.16f, -size * 0.02f),
            Children = [flag, loadingMark],
        };
        AddRange(
        [
            new Image(new Plate(Palette.Gold.Light) { Fade = Palette.Yellow.Base, RimWidth = 5 }),
            portrait,
            new Image(new Plate(Color.Clear) { RimWidth = 4 }) { Margin = portrait.Margin },
            flagFrame,
        ]);
    }

    public Picture Portrait
    {
        // Only a bitmap is rounded here, by a corner as large as the avatar is wide; art is shown
        // as it comes.
        set => portrait.Picture = value is Bitmap photo ? photo with { Corner = Width } : value;
    }

    /// <summary>With none, no flag shows.</summary>
    public Picture? Flag
    {
        // Returns the picture as it was set, without the corner added for display.
        get;
        set
        {
            (field, flagFrame.Active, loadingMark.Active) = (value, value is not null, false);
            flag.Picture = value switch
            {
                Bitmap bitmap => bitmap with { Corner = flagCorner },
                Art art => art with { Corner = flagCorner, Fit = Fit.Cover },
                _ => value,
            };
        }
    }

    /// <summary>Spins a ball over the flag until the next one is set.</summary>
    public void AwaitFlag() => flagFrame.Active = loadingMark.Active = true;
}
