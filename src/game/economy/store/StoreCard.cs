/*
 * Builds a card that starts out showing its price on the button, and redraws it as the item's
 * standing changes. Wide may follow the constructor to turn the layout sideways; Show can then be
 * called any number of times. The card and its button share one click action, so a tap on either
 * does the same.
 */
namespace Wicketfold.Game.Economy;

/// <summary>Something on sale: its picture in a lit window, its name and one button.</summary>
public sealed class StoreCard : Pressable
{
    private const float Rim = 16;

    private readonly Image aura = new(new Aura(Palette.Gold.Base.Alpha(0.7f))) { Active = false };
    private readonly Image slab = new(Frame(Palette.Paper));
    private readonly Badge tick = Badge.Tick();
    private readonly SlabButton button;
    private readonly Image window;
    private readonly Column caption;
    private readonly Image tag;

    public StoreCard(string name, Hue hue, Node goods, Words title, int price, Action clicked)
        : base($"{name} card", clicked)
    {
        button = new SlabButton(name, Amount.Format(price), clicked)
        {
            Height = 86,
            Hue = Palette.Indigo,
            Icon = Icons.Gold,
            FontSize = 42,
        };
        // Hidden until Show finds the item for sale. A price of one digit gets the narrower tag.
        tag = new Image(new Plate(Palette.Indigo.Light) { Fade = Palette.Indigo.Base, RimWidth = 5 })
        {
            Active = false,
            Size = new(price < 10 ? 104 : 140, 56),
            Anchor = Engine.Anchor.TopLeft,
            Position = new(-6, -6),
            Children = [new Amount(Icons.Gold, price, Fonts.Light(32)) { X = -3 }],
        };
        // The 172 left at the bottom holds the caption: 54 for the title, 86 for the button and 28
        // of margin make 168.
        window = new Image(Window(hue)) { Margin = new(Rim, Rim, Rim, 172), Children = [goods] };
        Title = new Label(title, Fonts.Dark(36)) { Size = new(Fill, 54) };
        caption = new Column { Anchor = Engine.Anchor.Bottom, Margin = new(22, 0, 22, 28), Children = [Title, button] };
        tick.Active = false;
        AddRange([aura, slab, window, caption, tag, tick]);
    }

    public Label Title { get; }

    public static Slab Window(Hue hue) => Slab.Card(hue) with { Radius = 28, Lip = 0, Shadow = false };

    /// <summary>Lays the caption beside the window, with a line of small print.</summary>
    public StoreCard Wide(float height, Words note)
    {
        Height = height;
        // The 370 on the right holds the caption's 314 and its margin of 28, which leaves a gap of
        // 28.
        window.Margin = new(Rim, Rim, 370, Rim + 12);
        (caption.Anchor, caption.Width, caption.Margin) = (Engine.Anchor.Right, 314, new(0, 0, 28, 12));
        (tag.Anchor, tag.X) = (Engine.Anchor.TopRight, -tag.X);
        (Title.Style, Title.Height) = (Fonts.Dark(52), 68);
        // Index 1 puts the note between title and button. Call Wide once only: a second call would
        // add another note and turn the tag's offset back.
        caption.Insert(1, new Label(note, Fonts.Note with { Size = 32 }) { Margin = new(Bottom: 22) });
        return this;
    }

    /// <summary>Draws the card as for sale, owned or in use.</summary>
    public void Show(Txt action, bool owned, bool inUse)
    {
        (button.Text, button.Icon) = (action, null);
        // In use wins over owned, so an equipped item is gold and not teal.
        button.Hue = inUse ? Palette.Gold : owned ? Palette.Teal : Palette.Indigo;
        slab.Picture = Frame(inUse ? Palette.Gold : Palette.Paper);
        // The button now shows the action instead of the price, so the tag carries the price while
        // the item is for sale.
        tag.Active = !owned && !inUse;
        // The tick pops in only when the item comes into use, not on each redraw. This has to be
        // tested before the line below sets its Active.
        if (inUse && !tick.Active)
        {
            tick.PopIn(from: 0);
        }

        aura.Active = tick.Active = inUse;
    }

    private static Slab Frame(Hue hue) => Slab.Panel(hue);
}
