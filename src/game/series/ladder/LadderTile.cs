/*
 * Builds the picture of one ladder match once, in its constructor, from the tile's saved state.
 * Two flags, next and played, choose the colour, size and middle column, and a tile with neither
 * is locked. Invitation and Result fill the middle for the first two states, and the local Team
 * function makes the badges at both sides.
 */
namespace Wicketfold.Game.Series;

/// <summary>One match of a ladder: played, next or still locked.</summary>
public sealed class LadderTile : Node
{
    /// <param name="play">What the play button does, if this is the next match.</param>
    public LadderTile(string myTeam, LadderProgressionInfo tile, bool isFinal, Action play)
    {
        var isNext = tile.showPlayButton;
        var isPlayed = tile.lockstatus == Tournamnet_LadderLockstatus.None;
        // Next is tested before played and played before final, so a final that is next is orange
        // and one already played is teal.
        var hue = isNext ? Palette.Orange : isPlayed ? Palette.Teal : isFinal ? Palette.Purple : Palette.Indigo;
        var (emblem, side) = isNext ? (190, 250) : isFinal ? (150, 240) : (128, 210);
        // Must be set before the middle column is made, which takes its width from it: a plain
        // next match leaves 820 - 2 x 250 - 24 = 296.
        Size = isNext ? new(isFinal ? 940 : 820, 330) : isFinal ? new(830, 290) : new(700, 244);

        var title = SeriesTexts.Title(tile.matchName);
        if (isNext)
        {
            Add(SeriesKit.Halo());
        }

        // The finished text is parsed only for a played tile that is not next, and there it must
        // parse, since Result reads the verdict without a null check.
        AddRange(
        [
            new Image(SeriesKit.Card(hue)),
            Team(myTeam, Engine.Anchor.Left),
            Team(tile.oppTeamIndex, Engine.Anchor.Right),
            new Column
            {
                Width = Width - 2 * side - 24,
                Spacing = 8,
                Y = isFinal ? 26 : 10,
                Children = isNext ? Invitation(tile, isFinal, play)
                    : isPlayed ? Result(myTeam, Verdict.Parse(tile.finishedMatchText)!)
                    : [SeriesKit.Lock(104), SeriesKit.Reward(tile.cashReward)],
            },
            isFinal
                ? new Ribbon(title) { Size = new(760, 170), Scale = new(0.66f), Anchor = Engine.Anchor.Top, Y = -76 }
                : SeriesKit.TitlePill(title, isNext ? Palette.Crimson : isPlayed ? Palette.Teal : Palette.Disabled),
        ]);

        TeamBadge Team(string team, Vector2 anchor) =>
            new(team, emblem, Fonts.Outlined(isNext ? 34 : 30), side - 16)
            {
                Anchor = anchor,
                Margin = Edges.Of(20, 0),
                Y = isFinal ? 6 : -4,
            };
    }

    /// <summary>
    /// Only the next match comes here, so play is unused on other tiles. The final hides the versus
    /// label.
    /// </summary>
    private static Node[] Invitation(LadderProgressionInfo tile, bool isFinal, Action play) =>
    [
        new Label(Txt.SeriesVersus, Fonts.Outlined(40)) { Active = !isFinal, Margin = new(Bottom: -8) },
        SeriesKit.Reward(tile.cashReward, 42),
        new SlabButton("play", isFinal ? Txt.SeriesPlayFinal : Txt.SeriesPlay, play) { Margin = Edges.Of(14, 6) }
            .Breathes(0.04f, 0.7f),
    ];

    /// <summary>
    /// A match without a winner gets the same outcome mark as a win.
    /// </summary>
    private static Node[] Result(string myTeam, Verdict verdict) =>
    [
        SeriesKit.Outcome(verdict.Winner is null || verdict.IsWonBy(myTeam)),
        new Label(SeriesTexts.Result(verdict, onTile: true), Fonts.Outlined(30)),
    ];
}
