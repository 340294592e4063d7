namespace Wicketfold.Game.Series;

/// <summary>A club's crest, or a country's flag in a frame.</summary>
public sealed class TeamEmblem : Image
{
    public TeamEmblem(string team, float width)
    {
        if (!SeriesArt.IsCountry(team))
        {
            (Picture, Size) = (SeriesArt.Team(team), new(width));
            return;
        }

        var rim = MathF.Round(width * 0.04f);
        Picture = new Plate(Color.White, rim * 4) { Fade = Palette.Paper.Base, RimWidth = MathF.Min(5, rim + 1) };
        Size = new Vector2(width * 0.82f, width * 0.615f) + new Vector2(2 * rim);
        Margin = Edges.Of(0, width * 0.04f);
        Add(new Image(SeriesArt.Team(team) with { Fit = Fit.Cover, Corner = rim * 3 }) { Margin = rim });
    }
}

/// <summary>A team's emblem over its name: a club's on two lines, a country's on one.</summary>
public sealed class TeamBadge : Column
{
    public TeamBadge(string team, float emblem, TextStyle style, float width)
    {
        var isCountry = SeriesArt.IsCountry(team);
        (Width, Spacing) = (width, isCountry ? 6 : -4);
        Emblem = Add(new TeamEmblem(team, emblem));
        foreach (var line in isCountry ? [SeriesTexts.Capitals(team)] : SeriesTexts.Lines(team))
        {
            Add(new Label(line, style) { Margin = new(Bottom: -0.4f * style.Size) });
        }

        Padding = new(Bottom: 0.3f * style.Size);
    }

    public TeamEmblem Emblem { get; }

    // Capitals can lie close together, but Hindi needs room for its signs above and below the line.
    protected override void OnEntered()
    {
        if (Children is [_, Label town, Label] && !town.Text.In(Stage!.Language).All(char.IsAscii))
        {
            town.Margin = new(Bottom: -0.14f * town.Style.Size);
        }
    }
}
