namespace Wicketfold.Game.Series;

/// <summary>
/// The name under which each team is saved and its picture found, in the order of its enumeration's values. They are
/// spelled out, so that renaming a member cannot lose a series.
/// </summary>
public static class StoredTeams
{
    public static IReadOnlyList<string> Countries { get; } =
    [
        "India", "England", "South_Africa", "Pakistan", "New_Zealand", "Australia", "West_Indies", "Sri_Lanka",
        "Bangladesh", "Afghanistan", "Zimbabwe", "Ireland", "UAE", "Namibia", "Scotland", "Nepal",
    ];

    public static IReadOnlyList<string> Indian { get; } =
    [
        "Lucknow_Leopards", "Gujarat_Giants", "Hyderabad_Heroes", "Rajastan_Rockers", "Punjab_Panthers",
        "Mumbai_Masters", "Kolkata_Kings", "Bangalore_Blasters", "Chennai_Rajas", "Delhi_Dashers",
    ];

    public static IReadOnlyList<string> Pakistani { get; } =
    [
        "Islamabad_Muharib", "Karachi_Knights", "Lahore_Lions", "Multan_Warriors", "Peshawar_Jawaans",
        "Quetta_Conquerors",
    ];

    public static IReadOnlyList<string> Australian { get; } =
    [
        "Adelaide_Blasters", "Brisbane_Braves", "Hobart_Howlers", "Melbourne_marauders", "Melbourne_Smashers",
        "Perth_Wolverines", "Sydney_Roos", "Sydney_Supremes",
    ];

    public static IReadOnlyList<string> Bangladeshi { get; } =
    [
        "Barisal_Brawlers", "Comilla_Conquerors", "Chittagong_Pirates", "Dhaka_Destroyers", "Khulna_Kings",
        "Rajshahi_Ravagers", "Rangpur_Raiders", "Sylhet_Scythes",
    ];

    public static IReadOnlyList<string> SriLankan { get; } =
    [
        "Colombo_Heat", "Dambulla_Storm", "Galle_Stars", "Hambantota_Fires", "Jaffna_Thunder", "Kandy_Comets",
        "Kurunegala_Boom", "Moratuwa_Lightening", "Negombo_Blaze", "Pallekele_Hurricanes",
    ];

    /// <summary>The clubs league by league, then the countries: the order of the texts of their names.</summary>
    public static IReadOnlyList<string> All { get; } =
        [.. Indian, .. Pakistani, .. Australian, .. Bangladeshi, .. SriLankan, .. Countries];

    /// <summary>The teams of a kind, by their value.</summary>
    public static IReadOnlyList<string> Of<TTeam>()
        where TTeam : struct, Enum => ListOf(default(TTeam));

    public static string Of(Enum team) => ListOf(team)[Convert.ToInt32(team)];

    private static IReadOnlyList<string> ListOf(Enum kind) => kind switch
    {
        IntTeamNames => Countries,
        QPLTeam => Indian,
        pakistanTeam => Pakistani,
        AustraliaLeague => Australian,
        BangladeshLeague => Bangladeshi,
        SrilankaLeague => SriLankan,
        _ => throw new ArgumentException($"{kind.GetType()} is no kind of team."),
    };
}
