/*
 * Checks that the team names shown on screen and those written to saves stay apart. Displayed
 * names come from the game's texts and change with the language, while stored names come from the
 * enum members through StoredTeams and are compared with literals. The last test plays a match in
 * Hindi through the screens and looks at both sides at once.
 */
namespace Wicketfold.Game.Tests.Series;

public sealed class TeamNameTests
{
    [Fact]
    public void Every_team_has_its_own_name_in_both_languages()
    {
        using var game = new TestGame();
        var texts = game.App.Texts;
        string[] clubs = [.. League.All.SelectMany(league => league.Teams)];
        string[] teams = [.. clubs, .. StoredTeams.Countries];
        // In the starting language the text must equal the stored name passed through
        // TeamName.Spaced, so a team without a matching text fails here.
        Assert.Equal(teams.Select(TeamName.Spaced), teams.Select(NameOf));

        texts.loadLocalizationData(LanguageName.HINDI);

        Assert.Distinct(teams.Select(NameOf));
        Assert.All(teams, team => Assert.Matches(@"^[\p{IsDevanagari} ]+$", NameOf(team)));
        // A club's name can also be shown over several lines, one word to a line, and those words
        // must agree with the full name.
        Assert.All(clubs, club => Assert.Equal(NameOf(club).Split(' '), SeriesTexts.Lines(club).Select(l => texts[l])));
        // The stored verdict spells the country SRILANKA, without the underscore of Sri_Lanka, and
        // must still find its Hindi name.
        Assert.Equal("श्रीलंका 4 रन से जीते", texts[SeriesTexts.Result(Verdict.Parse("SRILANKA#4#")!)]);

        string NameOf(string team) => texts[SeriesTexts.Team(team)];
    }

    /// <summary>
    /// Saves hold these spellings, so odd ones such as Melbourne_marauders and Moratuwa_Lightening
    /// have to stay: a corrected name would no longer match what is on disk. Order counts too,
    /// since the names are joined in enum value order.
    /// </summary>
    [Fact]
    public void Every_team_is_saved_under_the_name_it_has_always_had()
    {
        Assert.Equal(
            "India England South_Africa Pakistan New_Zealand Australia West_Indies Sri_Lanka Bangladesh Afghanistan "
            + "Zimbabwe Ireland UAE Namibia Scotland Nepal",
            Spelled<IntTeamNames>());
        Assert.Equal(
            "Lucknow_Leopards Gujarat_Giants Hyderabad_Heroes Rajastan_Rockers Punjab_Panthers Mumbai_Masters "
            + "Kolkata_Kings Bangalore_Blasters Chennai_Rajas Delhi_Dashers",
            Spelled<QPLTeam>());
        Assert.Equal(
            "Islamabad_Muharib Karachi_Knights Lahore_Lions Multan_Warriors Peshawar_Jawaans Quetta_Conquerors",
            Spelled<pakistanTeam>());
        Assert.Equal(
            "Adelaide_Blasters Brisbane_Braves Hobart_Howlers Melbourne_marauders Melbourne_Smashers Perth_Wolverines "
            + "Sydney_Roos Sydney_Supremes",
            Spelled<AustraliaLeague>());
        Assert.Equal(
            "Barisal_Brawlers Comilla_Conquerors Chittagong_Pirates Dhaka_Destroyers Khulna_Kings Rajshahi_Ravagers "
            + "Rangpur_Raiders Sylhet_Scythes",
            Spelled<BangladeshLeague>());
        Assert.Equal(
            "Colombo_Heat Dambulla_Storm Galle_Stars Hambantota_Fires Jaffna_Thunder Kandy_Comets Kurunegala_Boom "
            + "Moratuwa_Lightening Negombo_Blaze Pallekele_Hurricanes",
            Spelled<SrilankaLeague>());
        // Artwork is found by the same stored name, so renaming a team would change the picture it
        // asks for.
        Assert.Equal(
            ["leagues/West_Indies", "crests/Melbourne_marauders"],
            [SeriesArt.Team("West_Indies").Name, SeriesArt.Team("Melbourne_marauders").Name]);

        // Every member has a name, and one of its own.
        static string Spelled<TTeam>()
            where TTeam : struct, Enum
        {
            var names = Enum.GetValues<TTeam>().Select(team => StoredTeams.Of(team)).ToArray();
            // Catches a stored list that is longer or shorter than its enum.
            Assert.Equal(names.Length, StoredTeams.Of<TTeam>().Count);
            Assert.Distinct(names);
            return string.Join(' ', names);
        }
    }

    [Fact]
    public void A_match_played_in_hindi_shows_hindi_names_and_saves_the_stored_ones()
    {
        using var game = TestGame.LoggedIn(cash: 5000);
        game.App.Texts.loadLocalizationData(LanguageName.HINDI);
        game.Tap("leagues", "0", "yes", "next", "play");

        game.PlayFirstTurn();
        Assert.Contains("लखनऊ लेपर्ड्स", game.Texts);
        // A lead of 7 is a win for the player's side, Delhi Dashers. The screen must say so in
        // Hindi, while the ladder keeps English capitals and puts the number between hash signs.
        game.EndMatch(7);
        game.WaitUntil(() => game.CanTap("home"));

        Assert.Contains("दिल्ली डैशर्स 7 रन से जीते", game.Texts);
        Assert.Equal("DELHI DASHERS#7#", game.Series.SavedLadder!.LadderInfo[0].finishedMatchText);
    }
}
