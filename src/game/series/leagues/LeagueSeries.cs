/*
 * Supplies Tournament with what is particular to one league: its teams, how its ladder is built,
 * and when a saved ladder is acceptable. A league always has a ladder, at first the default
 * team's, which is replaced whole when a team is picked, a save is loaded or a match is won.
 */
namespace Wicketfold.Game.Series;

/// <summary>The player's series in one league: a ladder on which every match must be won.</summary>
public sealed class LeagueSeries(League league, SeriesFolder folder, Prefs prefs, Random chance)
    : Tournament(folder, prefs, SeriesKeys.Retries(league.Id), SeriesKeys.Defeat(league.Id))
{
    public League League => league;

    public override IReadOnlyList<string> Teams => league.Teams;

    public override LadderProgressionDetails Ladder { get; protected set; } = league.NewLadder(league.DefaultTeam);

    /// <summary>
    /// Ladder.Played is the index of the next match. With ten teams there are nine matches, so 6
    /// played gives the quarter-final and 8 the final.
    /// </summary>
    public override Fixture? NextMatch => NextOnLadder(league.RoundOf(Ladder.Played));

    public override void loadDefaultLadderValue() => Ladder = league.NewLadder(league.DefaultTeam);

    public override void updateTeamDetailsIntoLadder(int index) =>
        Ladder = league.NewLadder(index, league.Id == listOfLeague.QPL ? null : chance);

    public override void loadSavedLadderDetails() => Ladder = SavedLadder ?? league.NewLadder(league.DefaultTeam);

    /// <summary>
    /// A ladder with no match left is rejected even if its teams are right.
    /// </summary>
    protected override bool Fits(LadderProgressionDetails saved) => saved.Fits(Teams) && saved.MatchesLeft > 0;

    // The Indian league's files may give a team by its value.
    protected override LadderProgressionDetails Named(LadderProgressionDetails saved) => league.Id == listOfLeague.QPL
        ? saved.Renamed(team => byte.TryParse(team, out var value) && value < Teams.Count ? Teams[value] : team)
        : saved;

    protected override QPLgameInfo GameInfoOf(SavedMatch match) => QPLgameInfo.Of(match, SavedGameInfo);

    protected override void updateQPLInfoAfterWin(Fixture fixture, Verdict verdict)
    {
        // Advance returns the ladder to keep, so it must be assigned before updateLadderDetails
        // runs.
        Ladder = Ladder.Advance(verdict);
        updateLadderDetails();
    }
}
