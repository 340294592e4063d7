/*
 * Shows a group's standings as a sheet of rows under fixed headings, with a button below. The
 * constructor builds the heading and an empty column once, and Show refills that column from a
 * table. The rows are taken in the order given, so the table must already be ranked.
 */
namespace Wicketfold.Game.Series;

/// <summary>The group's standings on paper, with a line under the four that go through.</summary>
public sealed class PointsTableView : Column
{
    /// <summary>
    /// Shared by the headings and the figures so that they line up; the last width belongs to the
    /// points.
    /// </summary>
    private static readonly float[] Widths = [62, 62, 62, 96, 96, 84];

    private readonly Column rows = new() { Spacing = 12 };

    public PointsTableView()
    {
        Spacing = 36;
        Words[] headings =
        [
            Txt.SeriesWinsColumn, Txt.SeriesLossesColumn, Txt.SeriesTiesColumn, Txt.WicketsLostColumn,
            Txt.TotalRunsColumn, Txt.SeriesPointsColumn,
        ];
        var note = Fonts.Dark(30) with { Color = Palette.Note };
        // The left padding of 176 equals a line's own padding of 12, its rank plate of 50 and its
        // emblem space of 114, so the team heading starts above the team names. Change these
        // together.
        var heading = new Row
        {
            Height = 96,
            Padding = new(Left: 176, Right: 8),
            Children = [Name(Txt.SeriesTeamColumn, note), .. Cells(headings, note)],
        };
        Add(new Dialog("") { Width = 1040, Padding = new(42, 36, 42, 64), Spacing = 4, Children = [heading, rows] });
        Add(GoToMatchesBtn);

        static Label Name(Words text, TextStyle style) => new(text, style with { Align = Align.Left }) { Width = Fill };
    }

    public SlabButton GoToMatchesBtn { get; } = new("go to matches", Txt.SeriesGoToMatches) { Size = new(620, 128) };

    public void Show(PointsTable table, string myTeam)
    {
        rows.Clear();
        foreach (var (index, row) in table.Rows.Index())
        {
            // Index 4 is the fifth row, so the cut-off falls between ranks 4 and 5. A table of
            // four rows or fewer gets none.
            if (index == PointsTable.Qualifiers)
            {
                rows.Add(CutOff());
            }

            // The rank is simply the position in the table, so teams level on all figures still
            // get different numbers.
            rows.Add(Line(index + 1, row, row.teamName == myTeam));
        }
    }

    private static Row Line(int rank, pointsDetails row, bool isMine) => new()
    {
        Height = 116,
        Padding = new(Left: 12, Right: 8),
        Children =
        [
            new Image(isMine
                ? new Plate(Palette.Gold.Light, 28) { Fade = Palette.Gold.Base, RimWidth = 5 }
                : new Plate(Palette.Sand, 28))
            { Floats = true },
            new Image(new Plate(rank <= PointsTable.Qualifiers ? Palette.Green.Base : Palette.Disabled.Base))
            {
                Size = new(50),
                Children = [new Label($"{rank}", Fonts.Light(34))],
            },
            new Node { Width = 114, Children = [new TeamEmblem(row.teamName, 100)] },
            new Label(SeriesTexts.Capitals(row.teamName), Fonts.Dark(36) with { Align = Align.Left }) { Width = Fill },
            .. Cells([row.wins, row.loss, row.draw, row.wickets, row.runs], Fonts.Dark(38) with { Heavy = false }),
            new Label(row.points, Fonts.Dark(48) with { Color = Palette.Teal.Base }) { Width = Widths[^1] },
        ],
    };

    /// <summary>
    /// Zip stops at the shorter list: the six headings use all the widths, while a line passes five
    /// figures and adds its points separately, in a larger style, with the sixth width.
    /// </summary>
    private static IEnumerable<Label> Cells(Words[] texts, TextStyle style) =>
        texts.Zip(Widths, (text, width) => new Label(text, style) { Width = width });

    private static Row CutOff() => new()
    {
        Spacing = 20,
        Width = Fill,
        Children = [Rule(), new Label(Txt.SeriesTopFour, Fonts.Dark(32) with { Color = Palette.Green.Lip }), Rule()],
    };

    private static Image Rule() => new(new Plate(Palette.Green.Base)) { Height = 8 };
}
