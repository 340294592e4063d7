namespace Wicketfold.Game.Tests.Series;

public sealed class TeamNameTests
{
    [Fact]
    public void Every_team_has_its_own_name_in_both_languages()
    {
        using var game = new TestGame();
        var texts = game.App.Texts;
        string[] clubs = [.. League.All.SelectMany(league => league.Teams)];
        string[] teams = [.. clubs, .. Enum.GetNames<IntTeamNames>()];
        Assert.Equal(teams.Select(TeamName.Spaced), teams.Select(NameOf));

        texts.loadLocalizationData(LanguageName.HINDI);

        Assert.Distinct(teams.Select(NameOf));
        Assert.All(teams, team => Assert.Matches(@"^[\p{IsDevanagari} ]+$", NameOf(team)));
        Assert.All(clubs, club => Assert.Equal(NameOf(club).Split(' '), SeriesTexts.Lines(club).Select(l => texts[l])));
        Assert.Equal("श्रीलंका 4 रन से जीते", texts[SeriesTexts.Result(Verdict.Parse("SRILANKA#4#")!)]);

        string NameOf(string team) => texts[SeriesTexts.Team(team)];
    }

    [Fact]
    public void A_match_played_in_hindi_shows_hindi_names_and_saves_the_stored_ones()
    {
        using var game = TestGame.LoggedIn(cash: 5000);
        game.App.Texts.loadLocalizationData(LanguageName.HINDI);
        game.Tap("leagues", "0", "yes", "next", "play");

        game.PlayFirstTurn();
        Assert.Contains("लखनऊ लेपर्ड्स", game.Texts);
        game.EndMatch(7);
        game.WaitUntil(() => game.CanTap("home"));

        Assert.Contains("दिल्ली डैशर्स 7 रन से जीते", game.Texts);
        Assert.Equal("DELHI DASHERS#7#", game.Series.SavedLadder!.LadderInfo[0].finishedMatchText);
    }
}
