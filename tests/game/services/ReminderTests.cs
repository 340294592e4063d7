/*
 * Checks which reminders the game schedules when the player leaves and what happens when one is
 * tapped. Each test prepares progress, mostly by writing the JSON that the game reads back, then
 * calls Pause and looks at the platform's scheduled list. Resuming empties that list. The files
 * have to be written before the pause, because the texts are chosen at that moment.
 */
using System.Text.Json;

namespace Wicketfold.Game.Tests.Services;

public sealed class ReminderTests
{
    [Fact]
    public void Reminders_are_spread_over_the_days_while_the_player_is_away()
    {
        using var game = TestGame.LoggedIn();
        // The list is the live one, read again after resuming and quitting. The time is taken
        // before the pause because the fire times count from it.
        var (scheduled, now) = (game.Platform.Scheduled, game.Platform.Device.Now);
        game.App.Pause();

        Assert.Equal(("10", now.AddDays(3)), (scheduled[0].Data, scheduled[0].FireTime));
        // The position sets the delay: entry 3 fires after 36 hours, or after 72 if its data is 4
        // or 5. The first entry has a rule of its own and is skipped.
        Assert.All(scheduled.Index().Skip(1), entry => Assert.Equal(
            now.AddHours(entry.Index * (entry.Item.Data is "4" or "5" ? 24 : 12)), entry.Item.FireTime));
        Assert.Contains(scheduled, reminder => reminder.Title == "Day1 Reward!");
        // A brace would be a placeholder left unfilled, and "to Go" belongs to a world cup under
        // way, which this player has not begun.
        Assert.DoesNotContain(scheduled, reminder => reminder.Title.Contains("to Go") || reminder.Title.Contains('{'));

        game.App.Resume();
        Assert.Empty(scheduled);

        game.State.isNotificationShow = false;
        game.App.Quit();
        Assert.Empty(scheduled);
    }

    [Fact]
    public void A_reminder_clicked_while_the_game_runs_opens_its_screen()
    {
        using var game = TestGame.LoggedIn();
        game.App.Pause();
        // The notification carries the screen's number as text.
        game.Platform.TappedNotification = $"{(byte)DeepLinkScreen.DAILY_CLAIM}";
        game.App.Resume();
        // Resume and Focus both follow a tap; the notification is cleared once it has been used.
        game.App.Focus();
        game.WaitFor(PanelType.DAILYCLAIM);
        Assert.Null(game.Platform.TappedNotification);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void A_league_that_is_under_way_tells_how_many_matches_are_left(int played, bool isTold)
    {
        using var game = TestGame.LoggedIn();
        var ladder = game.App.Leagues[listOfLeague.Spl].Ladder;
        for (var match = 0; match < played; match++)
        {
            // Advance returns the next ladder, so the result has to be assigned for the matches to
            // add up.
            ladder = ladder.Advance(new Verdict(ladder.myTeamIndex, 5));
        }

        game.App.Files.Write($"Spl_{game.UserId}", "LadderTile_Info", JsonSerializer.Serialize(ladder));
        game.App.Pause();

        var text = $"{ladder.LadderInfo.Length - played} matches to go to win the Sri Lanka League! Play now!";
        Assert.Equal(isTold, game.Platform.Scheduled.Exists(reminder => reminder.Text == text));
    }

    [Theory]
    [InlineData(1, "Top of the table!")]
    [InlineData(4, "You are in the top four.")]
    [InlineData(5, "Only the top four")]
    public void The_rank_in_the_qualifier_chooses_one_reminder(int rank, string text)
    {
        using var game = TestGame.LoggedIn();
        var ladder = game.App.WorldCup.Ladder;
        var teams = ladder.Teams().Except([ladder.myTeamIndex]).ToList();
        // Places are counted from one and the list from zero: rank 4 goes in at index 3, behind
        // three other teams.
        teams.Insert(rank - 1, ladder.myTeamIndex);
        var folder = $"WorldCup_{game.UserId}";
        // One match is played so that the qualifier counts as begun. The table has no points yet,
        // so the order of the teams alone gives the rank.
        var played = ladder.Advance(new Verdict(ladder.myTeamIndex, 5));
        game.App.Files.Write(folder, "LadderTile_Info", JsonSerializer.Serialize(played));
        game.App.Files.Write(folder, "points_Table", JsonSerializer.Serialize(PointsTable.Blank(teams)));
        game.App.Pause();

        var told = Assert.Single(game.Platform.Scheduled, reminder => reminder.Title.StartsWith("Rank"));
        Assert.Equal($"Rank {rank} in playoffs.", told.Title);
        Assert.StartsWith(text, told.Text);
    }

    /// <summary>
    /// The numbers fit seven qualifier matches and three more wins: two won leave five to go, seven
    /// leave three wins, and nine leave one and announce the final as well.
    /// </summary>
    [Theory]
    [InlineData(2, "5 matches to Go!")]
    [InlineData(7, "3 more wins")]
    [InlineData(8, "2 more wins")]
    [InlineData(9, "1 more wins|Finals is ready!")]
    public void The_world_cup_tells_how_far_the_trophy_is(int won, string titles)
    {
        using var game = TestGame.LoggedIn();
        game.App.WorldCup.Skip(team: 0, [.. Enumerable.Repeat(30, won)]);

        game.App.Pause();

        // Keeps the titles about the trophy and drops the daily ones. Sorting puts digits before
        // letters, which is the order of the expected titles.
        var told = game.Platform.Scheduled.Select(reminder => reminder.Title)
            .Where(title => char.IsDigit(title[0]) || title.StartsWith("Finals"));
        Assert.Equal(titles.Split('|'), told.Order());
    }
}
