/*
 * Shows recent players as rows with a box each, and reports ticks through the callback given with
 * the row, keeping no selection itself. AddPlayer only appends, so Reset must come before a
 * refill. Reset also shows the notice for an empty list and turns the start button off; turning it
 * on is left to the caller, who knows the ticks.
 */
namespace Wicketfold.Game.Online;

/// <summary>Recently met players, each with a box to tick.</summary>
public sealed class QuickPickView : Node
{
    private static readonly IReadOnlyList<Hue> Shirts = [Palette.Red, Palette.Green, Palette.Blue, Palette.Yellow];

    private readonly Column rows = new() { Spacing = 14, Padding = new(Right: 20) };
    private readonly Column nobody = new()
    {
        Spacing = 24,
        Children = [new Image(new Art("icon-friends")) { Size = new(260) }, new Label(Txt.NoRecentPlayers, Fonts.Body)],
    };

    public QuickPickView()
    {
        var list = new Node { Height = 640, Children = [new ScrollList(rows), nobody] };
        // The close action is empty here because PlayWithFriendsPanel sets CloseButton.Clicked
        // itself.
        Dialog = new Dialog(Txt.RecentPlayers, close: () => { })
        {
            Children = [new Label(Txt.QuickPickPrompt, Fonts.Note), list, StartButton],
        };
        Add(Dialog);
    }

    public Dialog Dialog { get; }
    public SlabButton StartButton { get; } = ModeDialog.MainAction("start group", Txt.StartMatch);

    public void Reset()
    {
        rows.Clear();
        (nobody.Active, StartButton.Active) = (true, false);
    }

    public void AddPlayer(string name, Action<bool> ticked)
    {
        nobody.Active = false;
        // The count is read before the row is added, so the first is 0. With four shirts, the
        // fifth row has 4 % 4 = 0 and is red again.
        rows.Add(new Row
        {
            Height = 132,
            Spacing = 24,
            Padding = Edges.Of(24, 0),
            Children =
            [
                new Image(new Plate(Palette.Sand, 34)) { Floats = true },
                new Image(Icons.Batsman(Shirts[rows.Children.Count % Shirts.Count])) { Size = new(96, 116) },
                new Label(name, Fonts.Dark(44) with { Align = Align.Left }) { Width = Fill },
                new CheckBox($"pick {rows.Children.Count}") { Changed = ticked },
            ],
        });
    }
}
