/*
 * Tests the world cup's rules without screens: how a round fills the points table, how level teams
 * are ranked, how the bracket leads to the final, and when a result becomes permanent. A loss is
 * held back, so that it can be retried, until checkIfAnyMatchUpdateBeforeQuit or the next start
 * enters it. Calling device.WorldCup() again plays the part of a restart on the same files and
 * preferences. Several tests repeat that step to show that a held loss is entered once.
 */
using static Wicketfold.Game.Tests.Series.Device;

namespace Wicketfold.Game.Tests.Series;

public sealed class WorldCupRulesTests
{
    private readonly Device device = new();

    [Fact]
    public void A_round_gives_every_row_one_result_and_pays_by_the_outcome()
    {
        var worldCup = Begin(device.WorldCup(), (int)IntTeamNames.England);

        SeriesResult[] results = [Play(worldCup, Win), Play(worldCup, Tie), Play(worldCup, Loss)];
        // The third match is a loss, which is missing from the table until this call enters it.
        worldCup.checkIfAnyMatchUpdateBeforeQuit();

        var rows = worldCup.Table.Rows;
        Assert.Equal([200, 100, 50], results.Select(result => result.Cash));
        // The win, tie and loss add up to 90 + 40 + 5 = 135 runs and 1 + 2 + 6 = 9 wickets. Rank
        // counts from 1, hence the subtraction.
        Assert.Equal(new("England", "1", "1", "1", "9", "135", "3"), rows[results[2].Rank!.Value - 1]);
        Assert.All(rows, row => Assert.Equal(3, int.Parse(row.wins) + int.Parse(row.loss) + int.Parse(row.draw)));
        // A group of eight plays four matches a round, and each match shares out 2 points, as 2
        // and 0 or as 1 and 1, so three rounds give 24.
        Assert.Equal(3 * 4 * 2, rows.Sum(row => int.Parse(row.points)));
        // The two groups alternate through the list of countries. England has an odd index, so its
        // whole table must.
        Assert.All(rows, row => Assert.Equal(1, StoredTeams.Countries.ToList().IndexOf(row.teamName) % 2));
    }

    /// <summary>
    /// The rows sit on both sides of each border: up to 44 the first team wins, from 45 to 89 the
    /// second does, and at 90 ties begin.
    /// </summary>
    [Theory]
    [InlineData(44, Innings.Win, Innings.Loss)]
    [InlineData(45, Innings.Loss, Innings.Win)]
    [InlineData(89, Innings.Loss, Innings.Win)]
    [InlineData(90, Innings.Tie, Innings.Tie)]
    public void The_roll_decides_another_match_and_its_runs_agree(int roll, int firstPoints, int secondPoints)
    {
        var (first, second) = Innings.updateRandomvalueForUnplayedMatch(new Loaded(roll));

        Assert.Equal((firstPoints, secondPoints), (first.Points, second.Points));
        // CompareTo gives -1, 0 or 1 for both pairs, so the team with more points must also have
        // more runs, and a tie needs equal runs.
        Assert.Equal(firstPoints.CompareTo(secondPoints), first.Runs.CompareTo(second.Runs));
    }

    [Fact]
    public void The_table_ranks_by_points_then_runs_then_fewer_wickets_then_its_order()
    {
        // Neighbours in the expected order isolate one rule each: a beats b on runs despite 9
        // wickets, b beats c with 4 wickets to 5, and c precedes d because it is listed first.
        // With 2 points e comes last, although it has 90 runs and no wickets.
        var table = new PointsTable(
            [Row("e", 2, 90, 0), Row("c", 4, 70, 5), Row("d", 4, 70, 5), Row("b", 4, 70, 4), Row("a", 4, 100, 9)]);

        Assert.Equal("abcde", string.Concat(table.findTopFourTeamInPoitnsTable().Rows.Select(row => row.teamName)));

        // The result takes wickets before runs, the reverse of this helper's parameters.
        static pointsDetails Row(string team, int points, int runs, int wickets) =>
            pointsDetails.Blank(team).After(new(points, wickets, runs));
    }

    [Fact]
    public void A_lost_qualifier_is_undone_by_a_retry_and_entered_once_by_a_restart()
    {
        var worldCup = Begin(device.WorldCup(), (int)IntTeamNames.India);
        for (var match = 0; match < 6; match++)
        {
            Play(worldCup, Win);
        }

        var before = worldCup.Table.Rows;

        Assert.Equal(Sequel.QualifierOver, Play(worldCup, Loss).Sequel);
        worldCup.Retry();
        Assert.Equal(before, worldCup.Table.Rows);
        // Index counts from 0, so 6 is the seventh and last qualifier, open again after the retry.
        Assert.Equal((Round.Group, 6), (worldCup.NextMatch!.Round, worldCup.NextMatch.Index));

        var winner = TeamName.OneLine(Play(worldCup, Loss).Fixture.Opponent);
        Assert.Equal($"{winner} WON BY 1 RUN", device.Prefs.GetString("playerDefeatWorldCup"));
        // A league match played while the cup's loss is still held must leave that loss alone.
        Play(Begin(device.League(listOfLeague.Ppl), 0), Win with { Points = "" });
        // The first start enters the loss and the second must not add it again. The row then has 6
        // x 90 + 5 = 545 runs and 6 x 1 + 6 = 12 wickets.
        device.WorldCup();
        worldCup = device.WorldCup();

        Assert.Contains(new pointsDetails("India", "6", "1", "0", "12", "545", "12"), worldCup.Table.Rows);
        Assert.Equal($"{winner}#1#", worldCup.Ladder.LadderInfo[6].finishedMatchText);
        Assert.Equal((Round.QuarterFinal, 300), (worldCup.NextMatch!.Round, worldCup.NextMatch.Reward));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_first_loss_that_ended_before_any_turn_was_saved_is_kept_once(bool restart)
    {
        var worldCup = Begin(device.WorldCup(), (int)IntTeamNames.England);
        var before = worldCup.Table.Rows;

        // Record is called with no board saved beforehand, and the table has to stay as it was
        // until the loss is entered.
        var result = worldCup.Record(Loss);

        Assert.Equal(before, worldCup.Table.Rows);
        for (var again = 0; again < 2; again++)
        {
            if (restart)
            {
                worldCup = device.WorldCup();
            }
            else
            {
                worldCup.checkIfAnyMatchUpdateBeforeQuit();
            }
        }

        var rows = worldCup.Table.Rows.ToDictionary(row => row.teamName);
        Assert.Equal(("England", 1), (worldCup.Ladder.myTeamIndex, worldCup.NextMatch!.Index));
        Assert.Equal((new pointsDetails("England", "0", "1", "0", "6", "5", "0"), "2"),
            (rows["England"], rows[result.Fixture.Opponent].points));
        Assert.All(rows.Values, row => Assert.Equal(1, new[] { row.wins, row.loss, row.draw }.Sum(int.Parse)));
        Assert.Equal(worldCup.Table.Rows, device.WorldCup().Table.Rows);
        // The rank given with the result is compared in the run that worked it out, not after a
        // restart.
        if (!restart)
        {
            Assert.Equal(result.Rank, worldCup.Table.RankOf("England"));
        }
    }

    [Theory]
    [InlineData("points_Table")]
    [InlineData("LadderTile_Info")]
    public void A_loss_whose_commit_was_cut_short_is_entered_once_at_the_next_start(string lastWritten)
    {
        var worldCup = Begin(device.WorldCup(), (int)IntTeamNames.England);
        Play(worldCup, Win);
        worldCup.checkIfAnyMatchUpdateBeforeQuit();
        Play(worldCup, Loss);

        var killed = false;
        // Lets writes through up to and including the named file, then throws at the next one, as
        // if the game had been killed between two files. The || true makes the hook return true
        // for each write it allows, whether or not that write sets killed.
        device.Files.BeforeWrite = (file, _) =>
            killed ? throw new OperationCanceledException() : (killed = file.File == lastWritten) || true;
        try
        {
            worldCup.checkIfAnyMatchUpdateBeforeQuit();
        }
        catch (OperationCanceledException)
        {
        }

        // The hook has to go before the restart, or the start's own writes would throw as well.
        device.Files.BeforeWrite = null;
        worldCup = device.WorldCup();

        var england = worldCup.Table.Rows.Single(row => row.teamName == "England");
        Assert.Equal(("1", "1", 2), (england.wins, england.loss, worldCup.NextMatch!.Index));
    }

    /// <summary>
    /// The place in group A fixes the path: first and second lead to semi-final 2, third and fourth
    /// to semi-final 5, as side A and side B in turn. The winner of match 5 is then side B of the
    /// final.
    /// </summary>
    [Theory]
    [InlineData(0, 2, false)]
    [InlineData(1, 2, true)]
    [InlineData(2, 5, false)]
    [InlineData(3, 5, true)]
    public void Each_quarter_final_leads_through_its_own_half_to_the_final(int rank, int semi, bool asSideB)
    {
        string[] groupA = ["India", "South_Africa", "New_Zealand", "West_Indies"];
        var (me, chance) = (groupA[rank], new Random(rank));
        var bracket = Bracket.Filled(groupA, ["England", "Pakistan", "Sri_Lanka", "Nepal"], me);

        // A tied quarter-final still sends the player on. Each call also settles the other matches
        // of the round by chance, which is why the loop below can expect every match but the final
        // to be locked, with its winner placed in the match that Onward names.
        bracket = bracket.randomKnockoutMatchResult(bracket.NextMatch(me)!, Verdict.Tied, chance);
        var semiFinal = bracket.NextMatch(me)!;
        bracket = bracket.randomKnockoutMatchResult(semiFinal, semiFinal.VerdictOf(Win), chance);

        Assert.Equal((semi, asSideB, 500), (semiFinal.Index, semiFinal.IsSideB, semiFinal.Reward));
        Assert.Equal((Round.Final, semi == 5), (bracket.NextMatch(me)!.Round, bracket.NextMatch(me)!.IsSideB));
        Assert.True(bracket.Fits(StoredTeams.Countries, me));
        foreach (var (index, match) in bracket.Matches[..^1].Index())
        {
            Assert.Equal(Tournamnet_LadderLockstatus.Lock, match.lockStatus);
            Assert.True(bracket.Matches[Bracket.Onward(index).Match].Has(match.Winner(me)));
        }
    }

    [Fact]
    public void A_group_b_country_qualifies_as_side_b_but_buys_its_way_in_as_side_a()
    {
        Assert.True(device.AfterQualifier(IntTeamNames.Nepal, Win).NextMatch is { Index: 0, IsSideB: true });

        var worldCup = device.AfterQualifier(IntTeamNames.Nepal, Loss);
        Assert.Equal(WorldCupStage.NotQualified, worldCup.Stage);
        worldCup.OfferSlot();
        worldCup.QualifyMyTeamToKnockoutMatch();

        // The cup is loaded again here, so the bought place has to be in the saved files and not
        // just in memory.
        Assert.True(device.WorldCup().NextMatch is { Round: Round.QuarterFinal, IsSideB: false });
    }

    /// <summary>
    /// Either key alone ends the cup: the next start removes its files and the key itself, so the
    /// key cannot wipe a later cup.
    /// </summary>
    [Theory]
    [InlineData("playerDefeatWorldCupSeries")]
    [InlineData("WorldCupNotQualify")]
    public void A_lost_world_cup_is_wiped_at_the_next_start(string marker)
    {
        device.AfterQualifier(IntTeamNames.India, Win);
        device.Prefs.SetString(marker, "0");

        Assert.False(device.WorldCup().IsQualifierOver || device.Prefs.HasKey(marker));
        Assert.All(Enum.GetValues<FILE_NAME_QPL>(), file => Assert.Null(device.Read("WorldCup_7", file)));
    }

    [Fact]
    public void Another_user_of_the_device_does_not_disturb_a_knockout()
    {
        var match = device.AfterQualifier(IntTeamNames.India, Win).NextMatch;
        device.UserId = "8";
        // Both users share the device's preferences, while their files are kept apart by user id.
        // Starting a cup as 8 must not change what 7 reads.
        Assert.Equal(Round.Group, Begin(device.WorldCup(), 3).NextMatch!.Round);

        device.UserId = "7";
        Assert.Equal(match, device.WorldCup().NextMatch);
    }

    private sealed class Loaded(int roll) : Random(1)
    {
        /// <summary>
        /// Fixes the draw whose exclusive upper bound is 101; other ranges still come from the
        /// seeded generator.
        /// </summary>
        public override int Next(int min, int max) => max == 101 ? roll : base.Next(min, max);
    }
}
