/*
 * Builds the whole credits window in the constructor: a veil, and over it a dialog whose one child
 * is a scrolling list. The column in that list starts with the logo and the team, gets one card
 * from Section for each entry of ThirdParties, and ends with the umpire and the thanks. Nothing
 * here moves the roll: Credits does that by writing Roll.Offset, and it also gives the close
 * button its action.
 */
namespace Wicketfold.Game.Shell;

/// <summary>A roll of who made the game, and of the work of others that ships with it.</summary>
public sealed class CreditsView : Node
{
    private static readonly TextStyle SmallPrint = Fonts.Note with { Size = 30 };

    /// <summary>
    /// The order here is the order on the screen, since the constructor turns each entry into a
    /// card with Select. A further library needs only another Work in its group. Names and licences
    /// are plain strings, so they read the same in each language, while the headings come from Txt.
    /// </summary>
    private static readonly IReadOnlyList<(Txt Role, Work[] Works)> ThirdParties =
    [
        (Txt.CreditsFont, [new("Baloo 2", "The Baloo 2 Project Authors · SIL Open Font License 1.1")]),
        (Txt.CreditsFlags, [new("flag-icons", "Panayiotis Lipiridis · MIT License")]),
        (Txt.CreditsEmoji, [new("Fluent Emoji", "Microsoft and Mohammad Abu Mattar · MIT License")]),
        (Txt.CreditsGlyphs, [new("Phosphor Icons", "MIT License")]),
        (Txt.CreditsWindow, [new("raylib and Raylib-cs", "zlib License")]),
        (Txt.CreditsDrawing,
        [
            new("Skia", "BSD 3-Clause License"),
            new("HarfBuzz", "Old MIT License"),
            new("SkiaSharp, Svg.Skia and ExCSS", "MIT License"),
            new("SVG.NET", "Microsoft Public License"),
        ]),
        (Txt.CreditsRuntime,
        [
            new(".NET, ASP.NET Core and EF Core", "MIT License"),
            new("MessagePack and Microsoft.IdentityModel", "MIT License"),
            new("Duende.IdentityModel and SQLitePCLRaw", "Apache License 2.0"),
            new("SQLite", "Public domain"),
        ]),
    ];

    public CreditsView()
    {
        Roll = new ScrollList(new Column
        {
            Spacing = 40,
            Padding = Edges.Of(20, 10),
            Children =
            [
                new Image(Icons.Logo) { Size = new(520, 390) },
                new Label(Txt.CreditsTeam, Fonts.Body with { Heavy = true }),
                new Label(Txt.CreditsBuiltWith, Fonts.Note),
                .. ThirdParties.Select(group => Section(group.Role, group.Works)),
                new UmpireFigure(0, 320, UmpireSignal.Six),
                new Label(Txt.CreditsThanks, Fonts.Body with { Heavy = true }),
            ],
        })
        { Name = "roll", Height = 1240 };
        // Roll must be set before this line, as the dialog takes it as a child. The close action
        // given here does nothing; Credits replaces it through CloseButton.Clicked.
        Dialog = new Dialog(Txt.Credits, close: () => { }) { Y = 30, Children = [Roll] };
        AddRange([Scenery.Veil(), Dialog]);
    }

    public Dialog Dialog { get; }
    public ScrollList Roll { get; }

    /// <summary>
    /// Makes one card: a plate, the role as heading, then a small column for each work with its
    /// name over its licence. The drawing group, for example, gives one heading and four such
    /// pairs.
    /// </summary>
    private static Column Section(Txt role, IEnumerable<Work> works) => new()
    {
        Padding = 24,
        Spacing = 14,
        Children =
        [
            new Image(new Plate(Palette.Sand, 34)) { Floats = true },
            new Label(role, Fonts.Dark(36) with { Color = Palette.Teal.Base }),
            .. works.Select(work => new Column
            {
                Children = [new Label(work.Name, Fonts.Dark(44)), new Label(work.Licence, SmallPrint)],
            }),
        ],
    };

    private sealed record Work(string Name, string Licence);
}
