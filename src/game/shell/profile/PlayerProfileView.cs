/*
 * Builds the profile screen and exposes its controls for PlayerProfilePanel to fill and wire. The
 * view keeps no player data beyond what its labels show. Choices leave it as indexes, so the order
 * of the gender tabs and of the countries is a contract with the panel.
 */
namespace Wicketfold.Game.Shell;

/// <summary>A player's card, the choices of gender and country, the career figures and the account's buttons.</summary>
public sealed class PlayerProfileView : Node
{
    public PlayerProfileView(IEnumerable<Country> countries)
    {
        // Gender and Country have no initializer and must be assigned before Dialog, whose child
        // list reads them. The lambda looks up GenderChosen at each press, so the panel can set it
        // after construction; until then a press does nothing. Index 0 is male and 1 is female.
        Gender = new Tabs(
            [new("male", Txt.ProfileMale, Avatar.Male), new("female", Txt.ProfileFemale, Avatar.Female)],
            index => GenderChosen?.Invoke(index),
            fontSize: 44);
        // Options keep the order of the countries passed in, so the panel can use an index
        // directly in Country.All.
        Country = new Dropdown("country", [.. countries.Select(country => new Option(country.Name, country.Flag))])
        {
            FontSize = 40,
        };
        // Six figures in three columns make two rows: matches, wins and runs above wickets, sixes
        // and fours.
        var career = new Grid(3, new(258, 216))
        {
            Spacing = new(21),
            Children = [Matches, Wins, Runs, Wickets, Sixes, Fours],
        };
        // The empty action is there because Dialog takes null to mean no close button; the panel
        // replaces it through CloseButton.Clicked.
        Dialog = new Dialog(Txt.ProfileTitle, close: () => { })
        {
            Y = 30,
            Spacing = 24,
            Children =
            [
                Card(),
                Gender,
                Country,
                new Label(Txt.ProfileRecord, Fonts.Dark(44)),
                career,
                new Row { Spacing = 24, Margin = new(Top: 12), Children = [SignOut, Delete] },
            ],
        };
        AddRange([Scenery.Veil(), Dialog]);
    }

    public Dialog Dialog { get; }
    public Avatar Avatar { get; } = new(220) { Margin = new(Right: 36) };
    public Label PlayerName { get; } = new(Fonts.Title with { Align = Align.Left }) { Size = new(Fill, 84) };
    public Label UniqueName { get; } = new(Fonts.Golden(38) with { Align = Align.Left }) { Size = new(Fill, 56) };
    public Tabs Gender { get; }
    public Action<int>? GenderChosen { get; set; }
    public Dropdown Country { get; }

    public Statistic Matches { get; } = new("matches", new Art("menu/matches"), Txt.ProfileMatches);
    public Statistic Wins { get; } = new("wins", Icons.Trophy, Txt.ProfileWins);
    public Statistic Runs { get; } = new("runs", new Art("menu/runs"), Txt.ProfileRuns);
    public Statistic Wickets { get; } = new("wickets", new Art("menu/wickets"), Txt.Wickets);
    public Statistic Sixes { get; } = new("sixes", new Art("menu/sixes"), Txt.ProfileSixes);
    public Statistic Fours { get; } = new("fours", new Art("menu/fours"), Txt.ProfileFours);

    public SlabButton SignOut { get; } = new("sign out", Txt.SignOut)
    {
        Height = 100,
        Hue = Palette.Indigo,
        FontSize = 38,
        Icon = Icons.Glyph("sign-out"),
    };

    public SlabButton Delete { get; } = new("delete account", Txt.DeleteAccount)
    {
        Height = 100,
        Hue = Palette.Crimson,
        FontSize = 38,
        Icon = Icons.Glyph("trash"),
    };

    /// <summary>
    /// The backdrop floats, so it takes no place in the row beside the avatar and the names.
    /// </summary>
    private Row Card() => new()
    {
        Height = 290,
        Padding = new(36, 0, 28, 12),
        Spacing = 24,
        Children =
        [
            new Image(Slab.Card(Palette.Blue) with { Rays = new(0.18f, 0.5f), Shadow = false }) { Floats = true },
            Avatar,
            new Column { Children = [PlayerName, UniqueName] },
        ],
    };

    /// <summary>One figure of a career, under its picture.</summary>
    public sealed class Statistic : Column
    {
        /// <summary>
        /// Kept as a field because Value rewrites it after the column is built.
        /// </summary>
        private readonly Label figure = new(Fonts.Dark(56)) { Size = new(Fill, 62) };

        /// <summary>
        /// The name goes to the figure's label, not to the column, so a search by name finds the
        /// number itself.
        /// </summary>
        public Statistic(string name, Picture picture, Words caption)
        {
            (Size, Padding, Spacing, figure.Name) = (new(Fill), Edges.Of(12, 0), -4, name);
            AddRange(
            [
                new Image(new Plate(Palette.Sand, 30)) { Floats = true },
                new Image(picture) { Size = new(104) },
                figure,
                new Label(caption, Fonts.Dark(32) with { Color = Palette.Note }) { Size = new(Fill, 44) },
            ]);
        }

        public int Value
        {
            // Only the formatted text is kept; the number cannot be read back.
            set => figure.Text = Amount.Format(value);
        }
    }
}
