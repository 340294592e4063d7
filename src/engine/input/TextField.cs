/*
 * Keeps the text and caret as plain state and rebuilds the visible rows from them later. Input
 * calls Type and Edit, whose changes go through Replace; that and caret moves set shownWidth to
 * -1, and the next Refresh sees the mismatch and calls SetLines. Measuring needs the stage, so it
 * waits for that update.
 */
using System.Globalization;

namespace Wicketfold.Engine;

/// <summary>Edits text, with a caret, paste and Enter. If its style wraps, it takes several lines.</summary>
public class TextField : Control
{
    private readonly TextStyle style;
    private readonly Node lines = new();
    private readonly Label hint;
    private readonly Image caretMark;
    private string text = "";
    private int caret;
    private float shownWidth = -1;

    public TextField(string name, TextStyle style, Words placeholder)
    {
        Name = name;
        // SetLines breaks the rows itself, so their labels must not wrap again; the parameter
        // still holds the Wrap that was asked for.
        this.style = style with { Align = Align.Left, Wrap = false };
        IsMultiline = style.Wrap;
        var corner = IsMultiline ? Engine.Anchor.TopLeft : Engine.Anchor.Left;
        hint = new Label(placeholder, style with { Align = Align.Left }) { Alpha = 0.5f, Anchor = corner };
        caretMark = new Image(new Solid()) { Size = new(4, LineHeight), Tint = style.Color, Anchor = corner };
        Add(new Node { Masks = true, Children = [hint, lines, caretMark] });
        this.OnUpdate(_ => Refresh(), realtime: true);
    }

    public Action<string>? Changed { get; set; }
    public Action<string>? Submitted { get; set; }
    public int MaxLength { get; init; } = 200;
    public Func<char, bool>? Accepts { get; init; }
    public bool IsMultiline { get; }

    public string Text
    {
        get => text;
        // Puts the caret at the end and applies neither MaxLength nor Accepts; Changed is raised
        // by Replace, not here.
        set => (text, caret, shownWidth) = (value, value.Length, -1);
    }

    private float LineHeight => style.Size * 1.4f;

    internal void Type(string typed)
    {
        // Control characters never reach Accepts: a line break passes if the field is multiline,
        // and the others are dropped.
        var allowed = typed.Where(c => char.IsControl(c) ? c == '\n' && IsMultiline : Accepts?.Invoke(c) != false);
        var fitting = string.Concat(allowed.Take(MaxLength - text.Length));
        // The cut at MaxLength can split a surrogate pair, so a first half left at the end is
        // dropped.
        Replace(caret, caret, fitting is [.., >= '\uD800' and <= '\uDBFF'] ? fitting[..^1] : fitting);
    }

    internal void Edit(Key key)
    {
        // Steps go by whole text elements, so an emoji of several chars is passed or deleted at
        // once. At either end, previous falls back to 0 and next to the text's length.
        var starts = StringInfo.ParseCombiningCharacters(text);
        var previous = starts.LastOrDefault(i => i < caret);
        var next = starts.FirstOrDefault(i => i > caret, text.Length);
        switch (key)
        {
            case Key.Backspace:
                Replace(previous, caret, "");
                break;
            case Key.Delete:
                Replace(caret, next, "");
                break;
            case Key.Paste:
                Type(Stage?.Clipboard.Text.Trim() ?? "");
                break;
            case Key.Enter when IsMultiline:
                Type("\n");
                break;
            case Key.Enter:
                Submitted?.Invoke(text);
                break;
            default:
                caret = key switch { Key.Left => previous, Key.Right => next, Key.Home => 0, _ => text.Length };
                shownWidth = -1;
                break;
        }
    }

    private void Replace(int from, int to, string with)
    {
        Text = text[..from] + with + text[to..];
        // Must follow the assignment to Text, which moves the caret to the end.
        caret = from + with.Length;
        Changed?.Invoke(text);
    }

    private void Refresh()
    {
        Stage!.Layout();
        caretMark.Alpha = Stage.Input.Focus == this && Stage.Clock.RealTime % 1 < 0.6 ? 1 : 0;
        if (shownWidth != lines.Bounds.Width)
        {
            shownWidth = lines.Bounds.Width;
            SetLines();
        }
    }

    private void SetLines()
    {
        hint.Active = text == "";
        lines.Clear();
        var caretAt = Vector2.Zero;
        // Running up to and including the length gives empty text one row, and "a\n" a second,
        // empty one for the caret.
        for (int start = 0, row = 0; start <= text.Length; row++)
        {
            var end = EndOfLine(start);
            var line = text[start..end];
            var size = new Vector2(WidthOf(line) + 2, LineHeight);
            lines.Add(new Label(line, style) { Anchor = caretMark.Anchor, Size = size, Y = row * LineHeight });
            // At a soft wrap the caret fits both the end of one row and the start of the next; the
            // later row wins.
            if (caret >= start && caret <= end)
            {
                caretAt = new(WidthOf(text[start..caret]), row * LineHeight);
            }

            // A line break is skipped, while a soft wrap goes on at the very char where the row
            // ended.
            start = end == text.Length || text[end] == '\n' ? end + 1 : end;
        }

        // Shifts the rows just enough to keep the caret in view: in a box 300 wide, a 4 wide caret
        // at 400 gives -104, so it shows at 296.
        lines.Position = Vector2.Min(Vector2.Zero, lines.Bounds.Size - caretMark.Size - caretAt);
        lines.Y = IsMultiline ? lines.Y : 0;
        caretMark.Position = lines.Position + caretAt;
    }

    private int EndOfLine(int start)
    {
        var afterBlank = start;
        for (var i = start; IsMultiline && i < text.Length; i += StringInfo.GetNextTextElementLength(text, i))
        {
            if (text[i] == '\n')
            {
                return i;
            }

            // Requiring i > start leaves each row at least one element, so SetLines moves on
            // however narrow the field is.
            if (i > start && WidthOf(text[start..i]) + style.Size > shownWidth)
            {
                return afterBlank > start ? afterBlank : i;
            }

            afterBlank = text[i] == ' ' ? i + 1 : afterBlank;
        }

        return text.Length;
    }

    private float WidthOf(string line) => Stage!.TextMetrics.Measure(new TextPicture(line, false, style), 0).X;
}
