/*
 * Draws the coming match on a poster that Show empties and builds again, so it can be called for
 * each showing. The buttons and the backdrop lie outside the poster and keep their handlers and
 * texts. Show settles the two strips and sides first, then lets Card slide each team in, and last
 * starts the glows.
 */
namespace Wicketfold.Game.Series;

/// <summary>The poster of the coming match: the series, the two teams and what a win pays.</summary>
public sealed class StartMatchView : Node
{
    private readonly Node poster = new();

    public StartMatchView() => AddRange([Scenery.Backdrop(), poster, Home, Start]);

    public SlabButton Home { get; } = new("home", Txt.SeriesHome)
    {
        Size = new(340, 128),
        Anchor = Engine.Anchor.BottomLeft,
        Position = new(56, -120),
        Hue = Palette.Teal,
        Icon = Icons.Glyph("house"),
    };

    public SlabButton Start { get; } = new("start", Txt.SeriesStartMatch)
    {
        Size = new(604, 128),
        Anchor = Engine.Anchor.BottomRight,
        Position = new(-56, -120),
        Icon = Icons.Glyph("play"),
    };

    public void Show(Tournament series, Fixture match)
    {
        var hue = SeriesArt.HueOf(series);
        var (myColor, theirColor) = (SeriesArt.ColorOf(match.MyTeam), SeriesArt.ColorOf(match.Opponent));
        var myStrip = myColor ?? Palette.Blue;
        // The two strips must differ. The opponent keeps its colour unless it has none or shares
        // the player's; it then gets blue, or red if the player is in blue. Two red teams thus
        // meet as red against blue, and two teams without colours as blue against red.
        var changeStrip = myStrip == Palette.Blue ? Palette.Red : Palette.Blue;
        var theirStrip = theirColor is null || theirColor == myStrip ? changeStrip : theirColor;
        var mine = Card(match.MyTeam, myStrip, match.IsSideB ? 1 : -1);
        var theirs = Card(match.Opponent, theirStrip, match.IsSideB ? -1 : 1);
        var versus = Contender.Versus(230, 520);
        versus.Y = 90;
        var badge = SeriesKit.Trophy(SeriesArt.Badge(series), 330);
        badge.Y = -620;
        var caption = series is LeagueSeries ? SeriesTexts.NameOf(series) : Txt.WorldCupSeries;

        poster.Clear();
        poster.AddRange(
        [
            SeriesKit.Spotlight(hue),
            badge,
            new Label(caption, Fonts.Golden(64)) { Y = -412 },
            new Ribbon(SeriesTexts.Title(series, match)) { Y = -270 },
            mine,
            theirs,
            versus,
            new Image(Slab.Panel(Palette.Indigo) with { Rays = new(0.1f, 0.5f) })
            {
                Size = new(968, 170),
                Y = 560,
                Children = [Terms(match.Reward)],
            }.Rises(6),
        ]);
        // The player's card glows first even when it stands on the right, then the opponent's,
        // then the versus sign.
        mine.startAnimation(glowDelay: 1, burstDelay: 1.3f);
        theirs.startAnimation(glowDelay: 1.5f, burstDelay: 1.8f);
        versus.startAnimation(glowDelay: 2, burstDelay: 2.3f);
    }

    /// <param name="side">-1 for the left, 1 for the right.</param>
    private static Contender Card(string team, Hue strip, int side)
    {
        var card = new Image(Slab.Card(strip) with { Rays = new(0.5f, 0.4f) })
        {
            Children = [new TeamBadge(team, 320, Fonts.Outlined(50), Fill) { Margin = new(28, 0, 28, 16) }],
        };
        // The contender takes the team's own colour where it has one, so a changed strip alters
        // only the card itself.
        var contender = new Contender(card, SeriesArt.ColorOf(team) ?? strip, 900)
        {
            Size = new(440, 540),
            Position = new(side * 900, 130),
            Rotation = side * 3,
        };
        // The card starts at 900 to its side and moves in to 276. The left one waits 0.15 and the
        // right one 0.35; with 0.5 for the move they arrive at 0.65 and 0.85, before the first
        // glow at 1.
        contender.MoveX(side * 276, 0.5f).Ease(Ease.OutBack).Delay(0.25f + side * 0.1f).Realtime();
        return contender;
    }

    /// <summary>
    /// The reward is the fixture's own, the same amount that Tournament.Record reports as cash
    /// after a win.
    /// </summary>
    private static Row Terms(int reward) => new()
    {
        Padding = new(28, 0, 40, 12),
        Spacing = 24,
        Children =
        [
            new Image(Icons.Chest) { Size = new(170), Y = -14 },
            new Column
            {
                Spacing = -4,
                Children =
                [
                    new Label(Txt.SeriesRewardOnVictory, Fonts.Outlined(44)) { Anchor = Engine.Anchor.Left },
                    new Label(Txt.SeriesOvers, Fonts.Golden(34)) { Anchor = Engine.Anchor.Left },
                ],
            },
            new Node(),
            new Amount(Icons.Cash, reward, Fonts.Golden(72)),
        ],
    };
}
