/*
 * Builds the result of a series match in two steps: the constructor lays out the backdrop and the
 * buttons, and Show puts the crown, the dialog and the buttons on the stage. Won and Sequel from
 * the result choose between the champion's, the winner's and the loser's version. The state of
 * EarlyGameEndText must be settled before Show, because the height of the crown depends on it.
 */
namespace Wicketfold.Game.Series;

/// <summary>The result of a series match: a victory, a defeat, or the cup itself.</summary>
public sealed class SeriesResultView : Node
{
    private readonly Node stage = new();
    private readonly Column buttons = new() { Width = 900, Spacing = 28 };

    public SeriesResultView()
    {
        buttons.AddRange([Retry, new Row { Width = Fill, Spacing = 28, Children = [Home, Next, Continue] }]);
        AddRange([Scenery.Backdrop(), stage]);
    }

    public SlabButton Home { get; } = new("home", Txt.SeriesHome) { Hue = Palette.Teal, Icon = Icons.Glyph("house") };

    public SlabButton Next { get; } = new("next match", Txt.SeriesNextMatch) { Width = 520 };

    public SlabButton Continue { get; } = new("continue", Txt.SeriesContinue) { Width = 520 };

    public PricedButton Retry { get; } = new("retry", Txt.Retry);

    /// <summary>Where the cash flies from.</summary>
    public Image Chest { get; } = new(Icons.Chest) { Size = new(140), Y = -10 };

    /// <summary>Explains the bonus of an early end, if there was one.</summary>
    public Label EarlyGameEndText { get; } = new(Fonts.Note with { Size = 30 }) { Active = false };

    public void Show(Tournament series, SeriesResult result, RetryOffer? offer)
    {
        var (won, isChampion) = (result.Result.Won, result.Sequel == Sequel.Champion);
        ShowButtons(result, offer);
        var dialog = new Dialog(isChampion ? Txt.SeriesChampions : won ? Txt.SeriesVictory : Txt.SeriesDefeat)
        {
            Spacing = 16,
            Children = isChampion ? Champion(series, result.Fixture) : Summary(series, result),
        };
        // The note joins every dialog, but appears only if its Active flag has been set.
        dialog.Add(EarlyGameEndText);
        if (result.Rank is { } rank)
        {
            dialog.Add(Rank(rank));
        }

        // A knockout recorded by Tournament earns 0, so its dialog has no winnings row.
        if (result.Cash > 0)
        {
            dialog.Add(Winnings(result.Cash));
        }

        // A knockout with an offer still open is called the last chance; without one the series is
        // over. A lost match that leaves the series running gets neither line.
        if (result.Sequel == Sequel.KnockedOut)
        {
            dialog.Add(new Label(offer is null ? Txt.SeriesOver : Txt.SeriesLastChance, Fonts.Note));
        }

        stage.Add(SeriesKit.Spotlight(won ? Palette.Pink : Palette.Indigo));
        stage.Add(new Column
        {
            Spacing = 40,
            Margin = new(Top: 110, Bottom: 30),
            Children = [Crown(series, won, isChampion), dialog, buttons],
        });
        // A tie counts as won, so it brings confetti too: 14 pieces, or 40 for the cup.
        if (won)
        {
            stage.Add(Scenery.Confetti(isChampion ? 40 : 14));
        }
    }

    /// <summary>
    /// Champion and KnockedOut leave both Next and Continue off. Home turns gold only if there is
    /// no retry either, since it is then the one button left. An offer gives Next and Continue the
    /// teal that Home has from the start.
    /// </summary>
    private void ShowButtons(SeriesResult result, RetryOffer? offer)
    {
        Next.Active = result.Sequel == Sequel.NextMatch;
        Continue.Active = result.Sequel == Sequel.QualifierOver;
        Retry.Active = offer is not null;
        if (offer is not null)
        {
            // By RetryOffer.After the price is 1 gold for the first three retries, then 2, then 5;
            // a video can replace the gold only for the first two.
            Retry.SetGoldOrVideo(offer.Gold, offer.ByVideo);
            Next.Hue = Continue.Hue = Palette.Teal;
        }
        else if (!Next.Active && !Continue.Active)
        {
            Home.Hue = Palette.Gold;
        }
    }

    /// <summary>What stands on top of the box: a prize between cheering figures, or broken stumps.</summary>
    private Node Crown(Tournament series, bool won, bool isChampion)
    {
        // The cup gets 520 even when the early-end note is active; otherwise the note shrinks the
        // crown from 360 to 220. The figures follow the height up to 330, so they measure 330, 220
        // and 330 in these three cases.
        var height = isChampion ? 520 : EarlyGameEndText.Active ? 220 : 360;
        var figures = MathF.Min(330, height);
        var umpire = new UmpireFigure(0, figures, won ? UmpireSignal.Six : UmpireSignal.Out);
        (umpire.Anchor, umpire.Position) = (Engine.Anchor.Bottom, new(-330, 70));
        var batsman = new Image(Icons.Batsman(Palette.Yellow))
        {
            Size = new(figures),
            Anchor = Engine.Anchor.Bottom,
            Position = new(340, 70),
            Rotation = won ? 6 : 0,
            Active = won,
        };
        // Defeat is tested first, so the trophy is reached only by a win: the cup for a champion,
        // the badge of the series for any other.
        var prize = !won ? new Image(new Art("stumps-broken")) { Size = new(height) }
            : SeriesKit.Trophy(isChampion ? SeriesArt.Cup(series) : SeriesArt.Badge(series), height);
        return new Node { Size = new(940, height), Children = [prize, umpire, batsman.Bobs()] };
    }

    /// <summary>
    /// The champion's dialog names only the player's team and the series, leaving out opponent,
    /// score and verdict.
    /// </summary>
    private static Node[] Champion(Tournament series, Fixture final)
    {
        var team = Team(final.MyTeam, 360, 58, 760);
        team.startAnimation(glowDelay: 0.6f, burstDelay: 1.1f);
        return [team, new Label(SeriesTexts.NameOf(series), Fonts.Dark(50) with { Color = Palette.Teal.Base })];
    }

    /// <summary>
    /// The winner stands on the left, whichever side the player had in the bracket. A tie counts as
    /// won, so the player's team takes that place, but without the crown. Side picks the score by
    /// owner, not by position: after a defeat the winner on the left gets place 1, the opponent's
    /// score. Without scores the teams stand alone.
    /// </summary>
    private static Node[] Summary(Tournament series, SeriesResult result)
    {
        var (match, won) = (result.Fixture, result.Result.Won);
        var winner = Team(won ? match.MyTeam : match.Opponent, 230, 38, 330);
        var loser = Team(won ? match.Opponent : match.MyTeam, 230, 38, 330);

        var versus = Contender.Versus(140, 300);
        // The delays run from left to right, each glow starting after the burst before it: 1.1
        // then 1.3, and 1.8 then 1.9.
        winner.startAnimation(glowDelay: 0.6f, burstDelay: 1.1f);
        versus.startAnimation(glowDelay: 1.3f, burstDelay: 1.8f);
        loser.startAnimation(glowDelay: 1.9f, burstDelay: 2.4f);
        if (!result.Result.Tied)
        {
            var mark = new Image(new Art("crown")) { Size = new(110), Anchor = Engine.Anchor.TopLeft, Rotation = -24 };
            winner.Add(mark).Position = new(4, -26);
        }

        // The scores stand beneath the teams, the player's first in the pair.
        Node Side(Contender team, int place) => result.Result.Scores is var (mine, theirs)
            ? new Column { Spacing = 6, Children = [team, ScoreOf(place == 0 ? mine : theirs)] }
            : team;

        var title = SeriesTexts.Title(series, match);
        var caption = Words.Rich("{0}{1} · {2}", title, Txt.MatchResultSuffix, Txt.SeriesOvers);
        var verdict = Fonts.Dark(46) with { Color = won ? Palette.Teal.Base : Palette.Crimson.Base };
        return
        [
            new Label(caption, Fonts.Dark(38) with { Color = Palette.Note }) { Margin = new(Top: -16) },
            new Row { Children = [Side(winner, won ? 0 : 1), versus, Side(loser, won ? 1 : 0)] },
            new Label(SeriesTexts.Result(match.VerdictOf(result.Result)), verdict),
        ];
    }

    /// <summary>Runs and wickets as the board shows them, in a well beneath the team's name.</summary>
    private static Node ScoreOf(Score score) => new Image(new Well(30, 0.7f))
    {
        Name = "score",
        Size = new(200, 84),
        Children =
        [
            new Label(SeatLooks.ScoreLine(score.Runs, score.Wickets, Palette.Gold.Light), Fonts.Outlined(56)),
        ],
    };

    /// <summary>
    /// A country's height grows with the emblem alone, a club's also with its font. At emblem 230
    /// and font 38 a country gets 264.5 and a club 230 + 98.8 = 328.8. A team without a colour of
    /// its own takes gold.
    /// </summary>
    private static Contender Team(string team, float emblem, float fontSize, float width)
    {
        var badge = new TeamBadge(team, emblem, Fonts.Dark(fontSize), Fill);
        var height = SeriesArt.IsCountry(team) ? emblem * 1.15f : emblem + fontSize * 2.6f;
        return new(badge, SeriesArt.ColorOf(team) ?? Palette.Gold, emblem * 1.7f) { Size = new(width, height) };
    }

    /// <summary>
    /// The rosette is green while the rank is within PointsTable.Qualifiers, the last qualifying
    /// place included, and has the disabled colour below that.
    /// </summary>
    private static Row Rank(int rank) => new()
    {
        Height = 96,
        Padding = Edges.Of(36, 0),
        Children =
        [
            new Image(new Plate(Palette.Sand, 30)) { Floats = true },
            new Label(Txt.SeriesGroupRank, Fonts.Dark(42)),
            new Node(),
            new Image(new Rosette(rank <= PointsTable.Qualifiers ? Palette.Green : Palette.Disabled, 12))
            {
                Size = new(104),
                Children = [new Label($"{rank}", Fonts.Outlined(54))],
            },
        ],
    };

    /// <summary>
    /// Chest is the view's own node, not a new one, so that code outside can find where the cash
    /// starts. It joins the stage only through this row, and therefore only when cash was won. The
    /// label's text is replaced to put a plus before the formatted amount.
    /// </summary>
    private Row Winnings(int cash) => new()
    {
        Height = 124,
        Padding = new(16, 0, 36, 10),
        Spacing = 16,
        Children =
        [
            new Image(new Slab(Palette.Indigo) { Gloss = false, Shadow = false, Rays = Engine.Anchor.Left })
            {
                Floats = true,
            },
            Chest,
            new Label(Txt.SeriesWinnings, Fonts.Light(42)),
            new Node(),
            new Amount(Icons.Cash, cash, Fonts.Golden(64)) { Label = { Text = $"+{Amount.Format(cash)}" } },
        ],
    };
}
