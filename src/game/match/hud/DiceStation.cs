/*
 * Lays out one side's banner, tray, die, roll number, event tag and card from three measures, and
 * exposes them mostly as write-only properties. BoardHud drives it, usually setting each station
 * in turn so that only the current one is lit. Showing the card hides the rolled number, and the
 * number and the banner pop in only when they were hidden, so repeated calls do not replay the
 * entrance.
 */
namespace Wicketfold.Game.Match;

/// <summary>One side of the table: the turn banner, the die on its tray, and what is called beside them.</summary>
public sealed class DiceStation : Node
{
    private readonly Ribbon banner = new("") { Name = "banner", Size = new(720, 150), Active = false };
    private readonly Image tray = new(new Art("board/tray")) { Size = new(500, 220) };
    private readonly Image light = new(new Glow(Palette.Cyan.Alpha(0.7f)))
    {
        Size = new(720, 440),
        Active = false,
        Unclipped = true,
    };
    private readonly Image roll = new() { Name = "number rolled", Size = new(132), Active = false };
    private readonly Label rollText = new(Fonts.Outlined(84)) { Size = new(Fill) };
    private readonly Label eventName = new(Fonts.Golden(32) with { Wrap = true }) { Margin = Edges.Of(14, 12) };
    private readonly Column eventTag = new() { Width = 256, Active = false };

    public DiceStation(float bannerY, float trayY, float dieSize)
    {
        // The die, its light and the card hang from the tray's height, with the card kept from
        // going below -770. For trayY = -800 the die is at -828 and the light at -868, while the
        // card's -888 is raised to -770. The sign of bannerY decides on which end the event tag
        // sits.
        var dieY = trayY - 28;
        (banner.Y, tray.Y, light.Y, Card.Y) = (bannerY, trayY, dieY - 40, MathF.Max(dieY - 60, -770));
        (roll.Position, eventTag.Position) = (new(-392, dieY - 10), new(392, bannerY < 0 ? -730 : 722));
        (banner.Title.Style, banner.Title.Margin) = (Fonts.Outlined(58), new(100, 10, 100, 42));
        roll.Add(rollText);
        Card.OnShown(HideRoll);
        eventTag.AddRange([new Image(new Well(24)) { Floats = true }, eventName]);
        Die = new DiceScript { Size = new(dieSize), Y = dieY };
        RollButton = new Button("die") { Size = new(480, 300), Y = dieY - 40, Silent = true, Active = false };
        tray.Add(new Image(new Glow(Palette.Teal.Light.Alpha(0.35f)))
        {
            Size = new(860, 460),
            Y = -50,
            Unclipped = true,
        });
        AddRange([light.Breathes(by: 0.15f, seconds: 0.6f), tray, banner, Die, roll, eventTag, RollButton, Card]);
    }

    public DiceScript Die { get; }
    public Button RollButton { get; }
    public EventCard Card { get; } = new();

    public bool BannerShown
    {
        set
        {
            if (value && !banner.Active)
            {
                banner.PopIn();
            }

            banner.Active = value;
        }
    }

    /// <summary>Whether this side has the die; the other side's tray lies empty and dim.</summary>
    public bool HasDie
    {
        set => (Die.Active, tray.Alpha) = (value, value ? 1 : 0.45f);
    }

    public bool AwaitsRoll
    {
        set => RollButton.Active = light.Active = value;
    }

    public Words eventNameText
    {
        // An empty text hides the whole tag, so clearing and hiding are one step.
        set => (eventName.Text, eventTag.Active) = (value, !value.IsEmpty);
    }

    public void SetBanner(Words text, Hue hue, bool pulsing = false)
    {
        (banner.Picture, banner.Title.Text) = (new RibbonShape(hue), text);
        // A pulse from an earlier call runs forever and may have left the title enlarged, so it is
        // stopped and the scale reset before the new style is applied.
        banner.Title.StopTweens();
        banner.Title.Scale = Vector2.One;
        // The pulsing text starts smaller because it grows: 44 times 1.3 is about 57, just under
        // the steady size of 58.
        banner.Title.Style = Fonts.Outlined(pulsing ? 44 : 58);
        if (pulsing)
        {
            banner.Title.ScaleTo(1.3f, 1).Ease(Ease.InOutSine).Forever(yoyo: true);
        }
    }

    public void ShowRoll(int number, Hue hue)
    {
        // Online the number is already up from the throw when the turn loop shows it again; this
        // check keeps it from popping in twice.
        if (!roll.Active)
        {
            roll.PopIn(from: 0.3f);
        }

        (roll.Picture, rollText.Text, roll.Active) = (new Rosette(hue, 12), Amount.Format(number), true);
    }

    public void HideRoll() => roll.Active = false;
}
