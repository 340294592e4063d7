/*
 * Holds three controls for entering and choosing: a text field on a plate, a scrolling list with a
 * thumb, and a dropdown that puts its rows in such a list. The dropdown opens its list on a sheet
 * added to the scene, not to itself, so the sheet has to be destroyed explicitly. That happens on
 * a choice, on a press outside the list, through Dismiss, or when the dropdown's visibility
 * changes.
 */
namespace Wicketfold.Game.Shell;

/// <summary>A text field on a white plate. With several lines, give it a height.</summary>
public sealed class InputBox : TextField
{
    public InputBox(string name, Words placeholder, bool multiline = false)
        : base(name, Fonts.Body with { Wrap = multiline }, placeholder)
    {
        Height = 104;
        Padding = Edges.Of(32, 18);
        // Goes in first, to lie behind the text; its negative margins cancel the padding, so the
        // plate fills the whole box.
        Insert(0, new Image(new Plate(Color.White, 30) { RimWidth = 5 }) { Margin = Edges.Of(-32, -18) });
    }
}

/// <summary>A scrolling list with a bar that shows how much there is.</summary>
public sealed class ScrollList : ScrollView
{
    private const float ThumbLength = 220;

    private readonly Image thumb = new(new Plate(Palette.Disabled.Light))
    {
        Size = new(10, ThumbLength),
        Anchor = Engine.Anchor.TopRight,
        X = -5,
    };

    public ScrollList(Node content) : base(content)
    {
        Add(thumb);
        this.OnUpdate(_ => FollowContent(), realtime: true);
    }

    private void FollowContent()
    {
        thumb.Alpha = MaxOffset > 0 ? 1 : 0;
        // The thumb keeps its length and travels between gaps of 8 at either end. In a list 664
        // high it has 428 to travel, so halfway down Y is 8 + 214 = 222. The divisor of at least 1
        // covers content that does not scroll, and the clamp holds the thumb in its track when the
        // offset overshoots.
        thumb.Y = 8 + Math.Clamp(Offset / MathF.Max(1, MaxOffset), 0, 1) * (Bounds.Height - ThumbLength - 16);
    }
}

/// <summary>One of the options of a <see cref="Dropdown"/>.</summary>
public sealed record Option(Words Text, Picture? Icon = null);

/// <summary>A button that opens a list of options over the screen. Its rows are named "option N".</summary>
public sealed class Dropdown : SlabButton
{
    private const float RowHeight = 92;
    private const int RowsShown = 7;

    private readonly IReadOnlyList<Option> options;
    /// <summary>
    /// Keeps pointing at the last sheet after it is destroyed, so being non-null does not mean that
    /// the list is open.
    /// </summary>
    private Node? sheet;

    public Dropdown(string name, IReadOnlyList<Option> options) : base(name, "")
    {
        this.options = options;
        Hue = Palette.Teal;
        Clicked = Open;
        Add(new Image(Sign.Down) { Size = new(36), Anchor = Engine.Anchor.Right, Position = new(-28, -4) });
        Face.Inset = 72;
        VisibilityChanged += _ => sheet?.Destroy();
        // Shows the first option at once, so the list of options must not be empty.
        Selected = 0;
    }

    public Action<int>? Changed { get; set; }

    public int Selected
    {
        get;
        // Does not raise Changed; only a choice by the player does. ShowPrompt replaces just the
        // text and icon, so the index set here stays and its row is still marked when the list
        // opens.
        set => (field, Text, Icon) = (value, options[value].Text, options[value].Icon);
    }

    /// <summary>Asks for a choice in place of showing one, until the next is made.</summary>
    public void ShowPrompt(Words prompt, Picture? icon = null) => (Text, Icon) = (prompt, icon);

    /// <summary>Closes the list, and tells whether it was open.</summary>
    public bool Dismiss()
    {
        var wasOpen = sheet is { IsDestroyed: false };
        sheet?.Destroy();
        return wasOpen;
    }

    private void Open()
    {
        var rows = new Column { Children = [.. options.Select(RowOf)] };
        var list = new ScrollList(rows) { Margin = 10 };
        // Three options give a height of 3 * 92 + 20 = 296, and seven or more stop at 664 and
        // scroll. The 20 makes room for the list's margin of 10 above and below.
        var size = new Vector2(MathF.Max(StageBounds.Width, 560), Math.Min(options.Count, RowsShown) * RowHeight + 20);
        var corner = new Vector2(StageBounds.Center.X - size.X / 2, StageBounds.Bottom + 8);
        var box = new Image(new Plate(Palette.Paper.Light, 34) { RimWidth = 5 })
        {
            // Opens just under the button, but is pushed back to stay 24 inside the canvas, so
            // near the bottom it may cover the button.
            Size = size,
            Anchor = Engine.Anchor.TopLeft,
            Position = Vector2.Clamp(corner, new(24), Stage.Canvas.Size - size - new Vector2(24)),
            Children = [list],
        };
        var outside = new Button("dismiss", () => sheet?.Destroy()) { Silent = true };
        // The box comes last, so that it lies over the button that dismisses the list.
        sheet = Stage!.Scene!.Add(new Node { Children = [Scenery.Veil(0.35f), outside, box] });
        // Rows are built in the order of the options, so the selected index also finds its row.
        list.ScrollTo(rows.Children[Selected]);
        box.PopIn(from: 0.92f);
    }

    private Node RowOf(Option option, int index) => new Pressable($"option {index}", () => Choose(index))
    {
        Height = RowHeight,
        Children =
        [
            new Image(new Plate(Palette.Gold.Base, 26)) { Margin = Edges.Of(12, 4), Active = index == Selected },
            new Row
            {
                Size = new(Fill),
                Padding = Edges.Of(36, 0),
                Spacing = 20,
                Justify = 0,
                Children =
                [
                    new Image(option.Icon) { Size = new(72, 54), Active = option.Icon is not null },
                    new Label(option.Text, Fonts.Dark(40)),
                ],
            },
        ],
    };

    private void Choose(int index)
    {
        sheet?.Destroy();
        // Stored before Changed is raised, so that a handler reading Selected gets the new index.
        Selected = index;
        Changed?.Invoke(index);
    }
}
