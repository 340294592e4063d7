/*
 * Fills a page with one card per league and passes on which league was clicked. Show empties the
 * column and rebuilds each card from the league's series, the price callback and the choose
 * callback. Card lays out one league, and Standing supplies the right end of its bottom row from
 * the series' state. Since price and state are read while a card is built, a later change shows
 * only after another Show.
 */
namespace Wicketfold.Game.Series;

/// <summary>The five leagues, each on a card with its badge, its clubs, its cup and its fee.</summary>
public sealed class LeagueSelectionView : SeriesPage
{
    private readonly Column cards = new() { Spacing = 40, Margin = new(32, Top, 32, 24) };

    public LeagueSelectionView(CONTROLLER state) : base(state)
    {
        Title = Txt.SeriesChooseLeague;
        Body.Add(cards);
    }

    /// <param name="price">What the entry of a league would ask for now, which its card shows.</param>
    public void Show(QPlDataManager leagues, Func<listOfLeague, SeriesPrice> price, Action<listOfLeague> choose)
    {
        // The page is reused on each refresh, so without this the new cards would be added below
        // the old ones.
        cards.Clear();
        foreach (var league in Enum.GetValues<listOfLeague>())
        {
            var card = Card(leagues[league], price(league));
            // The loop variable is new in each pass, so each handler keeps its own league.
            card.Clicked = () => choose(league);
            cards.Add(card.Rises((int)league));
        }
    }

    /// <summary>
    /// The node is named by the league's number, not its enum name. At most six emblems are drawn,
    /// while the label counts the whole list: a league of ten teams shows six emblems and the
    /// number 10.
    /// </summary>
    private static Pressable Card(LeagueSeries series, SeriesPrice fee) => new($"{series.League.Id:D}")
    {
        Height = 300,
        Silent = true,
        Children =
        [
            new Image(Slab.Card(SeriesArt.HueOf(series)) with { Rays = new(0.15f, 0.45f), Band = 92 }),
            new Image(SeriesArt.Badge(series)) { Size = new(290), Position = new(-349, -21) },
            new Image(SeriesArt.Cup(series)) { Size = new(200), Position = new(402, -66) },
            new Column
            {
                Size = new(490, 190),
                Anchor = Engine.Anchor.TopLeft,
                X = 312,
                Children =
                [
                    new Label(SeriesTexts.NameOf(series), Fonts.Outlined(58)) { Margin = new(Bottom: -8) },
                    new Row
                    {
                        Spacing = -4,
                        Children = [.. series.Teams.Take(6).Select(team => new TeamEmblem(team, 84))],
                    },
                ],
            },
            new Row
            {
                Height = 92,
                Anchor = Engine.Anchor.Bottom,
                Margin = new(330, 0, 32, 12),
                Spacing = 16,
                Children =
                [
                    new Label(Words.With(Txt.SeriesTeamCount, series.Teams.Count), Fonts.Outlined(38)),
                    new Node(),
                    .. Standing(series, fee),
                ],
            },
        ],
    };

    /// <summary>
    /// Once the entry is paid or the series has begun, the fee is ignored and a tick takes its
    /// place. Otherwise the price is shown, and an amount of null leaves just its icon.
    /// </summary>
    private static Node[] Standing(LeagueSeries series, SeriesPrice fee) => series.IsPaid || series.InProgress
        ? [new Label(Txt.SeriesUnderWay, Fonts.Golden(40)), SeriesKit.Outcome(won: true)]
        : [new Label(Txt.SeriesEntry, Fonts.Outlined(38)), SeriesKit.Price(fee.Icon, fee.Amount, 42)];
}
