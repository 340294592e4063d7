/*
 * Builds the chat bubble once, from one pack's emoji and the shared phrase list, and turns presses
 * into events. An emoji press reports the emoji's own number, a phrase press its position in the
 * list; the subscriber does the sending. The emoji cells are kept in a field because both the
 * reveal and the lock need them.
 */
namespace Wicketfold.Game.Online;

/// <summary>A bubble under the chat button. It leaves the die free, since the match goes on behind it.</summary>
public sealed class ChatView : Node
{
    private const float RevealInterval = 0.1f;

    private readonly IReadOnlyList<Pressable> cells;

    public ChatView(int pack)
    {
        cells = [.. EmojiPackGenerator.NumbersOf(pack).Select(Cell)];
        var phrases = ChatPanelManager.chatTextRef.Select(Phrase);
        var bubble = new Image(new SpeechBubble(Tail: new(0.97f, -0.07f)))
        {
            Anchor = Engine.Anchor.Top,
            Size = new(980, 716),
            Y = 356,
            Pivot = Engine.Anchor.TopRight,
            BlocksPointer = true,
        };
        bubble.Add(new Column
        {
            Spacing = 26,
            Children =
            [
                new Grid(4, new(231, 168)) { Children = cells },
                new Grid(3, new(308, 102)) { Children = [.. phrases] },
            ],
        });
        // Outside is added before the bubble, and the bubble blocks the pointer, so a press on the
        // bubble's paper does not count as one outside it.
        AddRange([Outside, bubble]);
        this.OnShown(() =>
        {
            bubble.PopIn();
            foreach (var (order, cell) in cells.Index())
            {
                // The picture must stay the cell's last child: it alone pops in, over a plate that
                // is already there. Cell 0 starts at once, cell 3 after 0.3.
                cell.Children[^1].PopIn(from: 0, delay: order * RevealInterval);
            }
        });
    }

    public event Action<int>? EmojiPicked;

    public event Action<int>? PhrasePicked;

    /// <summary>The board around the bubble, down to the turn banner.</summary>
    public Button Outside { get; } = new("outside chat") { Anchor = Engine.Anchor.Top, Y = 350, Height = 1100 };

    /// <summary>
    /// Locks and dims the emoji alone; phrases can still be sent while an emoji plays.
    /// </summary>
    public void turnInteractableOnOff(bool isOn)
    {
        foreach (var cell in cells)
        {
            (cell.Interactable, cell.Alpha) = (isOn, isOn ? 1 : 0.4f);
        }
    }

    private Pressable Cell(int number) => new($"emoji {number}", () => EmojiPicked?.Invoke(number))
    {
        Size = new(215, 152),
        Children = [new Image(new Plate(Palette.Sand, 30)), new Image(Icons.Emoji(number)) { Size = new(124) }],
    };

    private SlabButton Phrase(Txt text, int index) =>
        new($"phrase {index}", text, () => PhrasePicked?.Invoke(index)) { Size = new(292, 86), Hue = Palette.Teal };
}
