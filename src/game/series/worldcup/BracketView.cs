/*
 * Draws the seven matches of a bracket as tiles at fixed places, with roads between them and a
 * trophy on either side of the final. Show rebuilds everything from the bracket on each call and
 * keeps no state of its own. Tile picks colours, badges, middle and foot from the match's flags,
 * and hands the play action to the button of a match that can be played.
 */
namespace Wicketfold.Game.Series;

/// <summary>The knockout: its two halves close in from above and below on the final.</summary>
public sealed class BracketView : Node
{
    /// <summary>
    /// Indexed like Bracket.Matches: two quarter-finals and their semi-final above, the same below,
    /// then the final. Roads use the same indexes through Onward, so both orders must change
    /// together.
    /// </summary>
    private static readonly Vector2[] Places =
        [new(-262, -630), new(262, -630), new(0, -320), new(-262, 640), new(262, 640), new(0, 330), new(0, 5)];

    public void Show(Bracket bracket, string myTeam, Art cup, Action play)
    {
        Clear();
        // The final is left out because Onward leads from it to itself, which would give a road of
        // no length.
        foreach (var (index, match) in bracket.Matches[..Bracket.Final].Index())
        {
            var decided = match.lockStatus == Tournamnet_LadderLockstatus.Lock;
            Add(Road(Places[index], Places[Bracket.Onward(index).Match], decided));
        }

        foreach (var side in (int[])[-1, 1])
        {
            Add(SeriesKit.Trophy(cup, 190)).X = side * 440;
        }

        foreach (var (index, match) in bracket.Matches.Index())
        {
            Add(Tile(match, Bracket.RoundOf(index), myTeam, play)).Position = Places[index];
        }
    }

    private static Node Tile(FinalMatchDetails match, Round round, string myTeam, Action play)
    {
        var decided = match.lockStatus == Tournamnet_LadderLockstatus.Lock;
        // The first case that holds wins, so a final that can be played is orange, not purple.
        var (hue, pill) = match.showPlayButton ? (Palette.Orange, Palette.Crimson)
            : decided ? (Palette.Teal, Palette.Teal)
            : round == Round.Final ? (Palette.Purple, Palette.Crimson)
            : (Palette.Indigo, Palette.Disabled);
        // Paired quarter-finals have centres 524 apart, so a width of 500 leaves a gap of 24; 660
        // would make them overlap.
        var width = round == Round.QuarterFinal ? 500 : 660;
        var tile = new Node { Size = new(width, 236) };
        if (match.showPlayButton)
        {
            tile.Add(SeriesKit.Halo());
        }

        tile.AddRange(
        [
            new Image(SeriesKit.Card(hue)),
            Side(match.teamNameA, Engine.Anchor.TopLeft),
            Side(match.teamNameB, Engine.Anchor.TopRight),
            new Node { Size = new(width * 0.34f, 110), Anchor = Engine.Anchor.Top, Y = 42, Children = [Middle()] },
            new Node { Height = 54, Anchor = Engine.Anchor.Bottom, Margin = new(20, 0, 20, 20), Children = [Foot()] },
            SeriesKit.TitlePill(SeriesTexts.Title(match.matchName, inBracket: true), pill, 340),
        ]);
        return tile;

        // Names are shown only once the match is available, since a default bracket has
        // placeholder names in its later rounds.
        Node Side(string team, Vector2 anchor) => new()
        {
            Size = new(width * 0.33f, 136),
            Anchor = anchor,
            Margin = new(8, 36, 8, 0),
            Children = [match.isTeamAvailableToPlay ? Team(team) : Unknown()],
        };

        TeamBadge Team(string team) => new(team, 116, Fonts.Outlined(30), Fill)
        {
            Spacing = 0,
            Tint = decided && match.Winner(myTeam) != team ? new Color(0.4f, 0.48f, 0.62f) : Color.White,
        };

        Node Middle() => match.showPlayButton
            ? new SlabButton("play", Txt.SeriesPlay, play) { Height = 92 }.Breathes(0.04f, 0.7f)
            : match.isTeamAvailableToPlay ? new Label(Txt.SeriesVersus, Fonts.Golden(44))
            : SeriesKit.Lock(108);

        // Both parses rely on Bracket.Fits, which refuses a result text that does not parse and a
        // reward that is not a number.
        Node Foot() => decided
            ? new Label(SeriesTexts.Result(Verdict.Parse(match.matchResultText)!), Fonts.Outlined(30))
            : SeriesKit.Reward(int.Parse(match.rewardVictory), 34);
    }

    private static Image Unknown() => new(new Well(18, 0.55f))
    {
        Size = new(124, 92),
        Children = [new Label("?", Fonts.Light(60) with { Color = Palette.Disabled.Light })],
    };

    /// <summary>The way from a match to the next, golden once somebody has gone it.</summary>
    private static Image Road(Vector2 from, Vector2 to, bool taken) =>
        new(new Plate(taken ? Palette.Gold.Base : Palette.Disabled.Light, 0) { RimWidth = 5 })
        {
            // Runs straight down or up at the starting match's x. From match 0, y -630 to -320
            // gives a height of 310 centred on -475, and the semi-final's 660 width reaches x
            // -262.
            Size = new(26, MathF.Abs(to.Y - from.Y)),
            Position = new(from.X, (from.Y + to.Y) / 2),
        };
}
