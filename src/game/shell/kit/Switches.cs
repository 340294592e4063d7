/*
 * Draws three controls whose looks follow their state. The base classes keep the value, and
 * OnStateChanged copies it into the child images, so a new visual detail belongs there. Switch and
 * CheckBox swap pictures, while BallSlider moves, rolls and scales its ball.
 */
namespace Wicketfold.Game.Shell;

/// <summary>An on-off switch.</summary>
public sealed class Switch : Toggle
{
    private readonly Image track = new() { Margin = Edges.Of(0, 4) };
    private readonly Image knob = new() { Size = new(92) };

    public Switch(string name) : base(name)
    {
        Size = new(176, 92);
        AddRange([track, knob]);
    }

    /// <summary>
    /// Track and knob start without pictures, so the first state has to be painted on entry.
    /// </summary>
    protected override void OnEntered() => OnStateChanged();

    protected override void OnStateChanged()
    {
        track.Picture = IsOn
            ? new Plate(Palette.Green.Lip) { Fade = Palette.Green.Light, RimWidth = 5 }
            : new Well(Depth: 0.85f);
        var hue = IsOn ? Palette.Gold : Hue.Of(0xFFFFFF, 0xC6D4F0, 0x8590B2);
        knob.Picture = Slab.Panel(hue, 46) with { Lip = 6 };
        // The knob's centre can travel (176 - 92) / 2 = 42 to either side. While the switch is not
        // visible the move takes no time, so it appears already in place.
        knob.MoveX(IsOn ? 42 : -42, IsVisible ? 0.18f : 0).Ease(Ease.OutBack).Realtime().Named("slide");
    }
}

/// <summary>A box to tick.</summary>
public sealed class CheckBox : Toggle
{
    private readonly Image box = new(Slab.Panel(Palette.Paper, 22));
    /// <summary>
    /// Raised a little because the face of the slab ends above its lip.
    /// </summary>
    private readonly Image tick = new(Sign.Tick) { Size = new(46), Y = -5, Active = false };

    public CheckBox(string name) : base(name)
    {
        Size = new(88);
        AddRange([box, tick]);
    }

    protected override void OnStateChanged()
    {
        box.Picture = Slab.Panel(IsOn ? Palette.Green : Palette.Paper, 22);
        tick.Active = IsOn;
    }
}

/// <summary>A slider whose knob is a cricket ball.</summary>
public sealed class BallSlider : Slider
{
    private const float Knob = 88;

    private readonly Image level = new(new Plate(Palette.Cyan) { Fade = Palette.Teal.Light }) { Margin = 5 };
    private readonly Image ball = new(Icons.Ball) { Size = new(Knob), Anchor = Engine.Anchor.Left };

    public BallSlider(string name)
    {
        Name = name;
        Height = Knob;
        // Half a ball of padding at each end keeps the ball inside the slider at both extremes;
        // the well's negative margin takes back 22 of those 44.
        Padding = Edges.Of(Knob / 2, 0);
        Add(new Image(new Well(Depth: 0.9f)) { Height = 44, Margin = Edges.Of(-22, 0), Children = [level] });
        Add(ball);
    }

    protected override void OnStateChanged()
    {
        level.FillAmount = Value;
        ball.Anchor = new(Value, 0.5f);
        // The anchor alone would keep the ball's edges within the padded width. Shifting by -44 at
        // 0, nothing at 0.5 and 44 at 1 puts its centre exactly at Value.
        ball.X = (Value - 0.5f) * Knob;
        ball.Rotation = Value * 540;
        ball.Scale = new(IsPressed ? 1.12f : IsHovered ? 1.06f : 1);
    }
}
