/*
 * Maps series and teams to picture paths and colours. Teams come in as stored names, so both
 * tables go through StoredTeams.Of to turn enum members into the same strings before comparing.
 * Series are told apart by type: a LeagueSeries has its own badge and hue, and other tournaments
 * fall back to their cup and to blue.
 */
namespace Wicketfold.Game.Series;

/// <summary>The pictures and colours of the series and their teams.</summary>
public static class SeriesArt
{
    /// <summary>
    /// Keyed by stored name and looked up first by Team. A country missing here still gets a
    /// picture path, but under leagues/ instead of flags/.
    /// </summary>
    private static readonly Dictionary<string, string> FlagCodes = new()
    {
        [StoredTeams.Of(IntTeamNames.India)] = "in",
        [StoredTeams.Of(IntTeamNames.England)] = "gb-eng",
        [StoredTeams.Of(IntTeamNames.South_Africa)] = "za",
        [StoredTeams.Of(IntTeamNames.Pakistan)] = "pk",
        [StoredTeams.Of(IntTeamNames.New_Zealand)] = "nz",
        [StoredTeams.Of(IntTeamNames.Australia)] = "au",
        [StoredTeams.Of(IntTeamNames.Sri_Lanka)] = "lk",
        [StoredTeams.Of(IntTeamNames.Bangladesh)] = "bd",
        [StoredTeams.Of(IntTeamNames.Afghanistan)] = "af",
        [StoredTeams.Of(IntTeamNames.Zimbabwe)] = "zw",
        [StoredTeams.Of(IntTeamNames.Ireland)] = "ie",
        [StoredTeams.Of(IntTeamNames.UAE)] = "ae",
        [StoredTeams.Of(IntTeamNames.Namibia)] = "na",
        [StoredTeams.Of(IntTeamNames.Scotland)] = "gb-sct",
        [StoredTeams.Of(IntTeamNames.Nepal)] = "np",
    };

    /// <summary>
    /// The clubs come from five enum types, hence the Enum arrays. ColorOf searches the groups from
    /// the top and takes the first hit, so a club listed twice would get the upper colour.
    /// Galle_Stars, for example, is passed over in four groups and found under yellow. A new club
    /// must be added here, or it is treated like a country, without a colour.
    /// </summary>
    private static readonly (Hue Hue, Enum[] Teams)[] teamColor =
    [
        (Palette.Blue,
        [
            QPLTeam.Gujarat_Giants, QPLTeam.Chennai_Rajas, QPLTeam.Rajastan_Rockers, QPLTeam.Lucknow_Leopards,
            QPLTeam.Bangalore_Blasters, pakistanTeam.Karachi_Knights, pakistanTeam.Multan_Warriors,
            BangladeshLeague.Rajshahi_Ravagers, BangladeshLeague.Khulna_Kings, SrilankaLeague.Kandy_Comets,
            SrilankaLeague.Kurunegala_Boom, SrilankaLeague.Hambantota_Fires,
        ]),
        (Palette.Red,
        [
            QPLTeam.Punjab_Panthers, QPLTeam.Hyderabad_Heroes, QPLTeam.Delhi_Dashers, pakistanTeam.Lahore_Lions,
            pakistanTeam.Peshawar_Jawaans, pakistanTeam.Quetta_Conquerors, AustraliaLeague.Brisbane_Braves,
            AustraliaLeague.Perth_Wolverines, AustraliaLeague.Melbourne_marauders, AustraliaLeague.Sydney_Supremes,
            BangladeshLeague.Barisal_Brawlers, BangladeshLeague.Dhaka_Destroyers, BangladeshLeague.Chittagong_Pirates,
        ]),
        (Palette.Purple,
        [
            QPLTeam.Kolkata_Kings, QPLTeam.Mumbai_Masters, pakistanTeam.Islamabad_Muharib,
            AustraliaLeague.Hobart_Howlers, AustraliaLeague.Sydney_Roos, BangladeshLeague.Comilla_Conquerors,
        ]),
        (Palette.Teal,
        [
            AustraliaLeague.Adelaide_Blasters, BangladeshLeague.Rangpur_Raiders, BangladeshLeague.Sylhet_Scythes,
            SrilankaLeague.Pallekele_Hurricanes, SrilankaLeague.Dambulla_Storm, SrilankaLeague.Moratuwa_Lightening,
        ]),
        (Palette.Yellow,
        [
            AustraliaLeague.Melbourne_Smashers, SrilankaLeague.Galle_Stars, SrilankaLeague.Jaffna_Thunder,
            SrilankaLeague.Negombo_Blaze, SrilankaLeague.Colombo_Heat,
        ]),
    ];

    /// <summary>
    /// Needs the exact stored spelling, unlike SeriesTexts.Team, which squeezes names first.
    /// TeamEmblem and TeamBadge also rely on it to choose between a framed flag and a bare crest.
    /// </summary>
    public static bool IsCountry(string team) => StoredTeams.Countries.Contains(team);

    /// <summary>A club's crest or a country's flag.</summary>
    public static Art Team(string team) => new(
        FlagCodes.TryGetValue(team, out var code) ? $"flags/{code}"
        : IsCountry(team) ? $"leagues/{team}"
        : $"crests/{team}");

    /// <summary>A club's colour. Countries have none.</summary>
    public static Hue? ColorOf(string team) =>
        teamColor.FirstOrDefault(entry => entry.Teams.Any(member => StoredTeams.Of(member) == team)).Hue;

    /// <summary>
    /// The path is built from series.Name, so a cup picture must exist under that very name.
    /// </summary>
    public static Art Cup(Tournament series) => new($"leagues/cup-{series.Name}");

    /// <summary>
    /// A tournament that is not a league shows its cup here, so callers need not check the type.
    /// </summary>
    public static Art Badge(Tournament series) =>
        series is LeagueSeries ? new($"leagues/badge-{series.Name}") : Cup(series);

    /// <summary>
    /// For a tournament that is not a league the cast gives null, which lands in the default arm
    /// together with Apl: both are blue.
    /// </summary>
    public static Hue HueOf(Tournament series) => (series as LeagueSeries)?.League.Id switch
    {
        listOfLeague.QPL => Palette.Orange,
        listOfLeague.Ppl => Palette.Green,
        listOfLeague.Bpl => Palette.Teal,
        listOfLeague.Spl => Palette.Purple,
        _ => Palette.Blue,
    };
}
