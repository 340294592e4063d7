/*
 * Shows a series' teams as a grid of toggle cards in one group and reports the player's pick
 * through a callback. generateTeamForLeague rebuilds the title and body on each call, while the
 * Next button stays. ScrollToCurrentElement works on the list built last, so it belongs after that
 * call.
 */
namespace Wicketfold.Game.Series;

/// <summary>The teams of a series as cards, of which one is chosen.</summary>
public sealed class TeamSelectionView : SeriesPage
{
    private ScrollList? list;

    public TeamSelectionView(CONTROLLER state) : base(state) => Add(Next);

    public SlabButton Next { get; } = new("next", Txt.SeriesNext)
    {
        Size = new(560, 128),
        Anchor = Engine.Anchor.Bottom,
        Y = -44,
    };

    public void generateTeamForLeague(
        Tournament series, Words prompt, IEnumerable<int> teams, int selected, Action<int> choose)
    {
        Title = SeriesTexts.NameOf(series);
        var group = new ToggleGroup();
        // Sized by the series' team count. Two columns take 2 x 470 + 24 = 964 across, three take
        // 3 x 320 + 2 x 24 = 1008.
        var (columns, cell, emblem) = series.Teams.Count switch
        {
            <= 6 => (2, new Vector2(470, 428), 276),
            <= 9 => (3, new Vector2(320, 430), 260),
            _ => (3, new Vector2(320, series is LeagueSeries ? 320 : 290), 214),
        };
        // Each team is an index into series.Teams, while order is its place on the screen. Changed
        // is set after IsOn, so switching on the starting card does not call choose.
        TeamCard[] cards = [.. teams.Select((team, order) =>
            new TeamCard(series.Teams[team], emblem)
            {
                Group = group,
                IsOn = team == selected,
                Changed = _ => choose(team),
            }.Rises(order))];

        Body.Clear();
        Body.Add(new Ribbon(prompt) { Anchor = Engine.Anchor.Top, Y = Top - 14, Scale = new(0.9f) });
        // The bottom margin clears the Next button, which reaches 44 + 128 = 172 up from the edge.
        list = Body.Add(new ScrollList(new Grid(columns, cell)
        {
            Spacing = new(24),
            Padding = Edges.Of(0, 28),
            CentersLastRow = true,
            Children = cards,
        })
        { Margin = new(Top: Top + 136, Bottom: 192) });
    }

    /// <summary>
    /// Does nothing before the first build. After it, one card must be on, so selected has to be
    /// among the teams, or First throws.
    /// </summary>
    public void ScrollToCurrentElement() => list?.ScrollTo(list.Descendants().OfType<TeamCard>().First(c => c.IsOn));

    private sealed class TeamCard : Toggle
    {
        private readonly Image halo = SeriesKit.Halo();
        private readonly Image slab = new();
        private readonly Badge tick = Badge.Tick();
        private readonly TeamBadge badge;

        public TeamCard(string team, float emblem) : base(team)
        {
            var style = Fonts.Outlined(emblem > 250 ? 40 : 34);
            badge = new TeamBadge(team, emblem, style, Fill) { Margin = new(14, 0, 14, 12) };
            AddRange([halo, slab, badge, tick]);
        }

        protected override void OnEntered() => OnStateChanged();

        protected override void OnStateChanged()
        {
            // The tick still holds the earlier state here, so the emblem punches only as the card
            // turns on. Setting the tick first would stop that.
            if (IsOn && !tick.Active)
            {
                badge.Emblem.Punch();
            }

            halo.Active = tick.Active = IsOn;
            slab.Picture = Slab.Card(IsOn ? Palette.Gold : IsHovered ? Palette.Teal : Palette.Indigo);
        }
    }
}
