/*
 * Stands in for a device whose files and settings outlive the game, so series tests can restart
 * without a running app. Leagues and WorldCup build new managers over the same Files and Prefs,
 * and calling either again therefore acts as a restart. A test pays and picks a team with Begin,
 * then plays matches with Play.
 */
using System.Text.RegularExpressions;

namespace Wicketfold.Game.Tests.Series;

/// <summary>The files and settings of one device, from which series can be started again and again.</summary>
internal sealed class Device(int seed = 1)
{
    /// <summary>
    /// The third value is the margin between the first and last numbers of the text: 90 - 78 = 12,
    /// and likewise 0 and 1 below. A tie also has Won set.
    /// </summary>
    public static readonly MatchOutcome Win = new(Won: true, Tied: false, 12, "90|4|1|78");
    public static readonly MatchOutcome Tie = new(Won: true, Tied: true, 0, "40|2|2|40");
    public static readonly MatchOutcome Loss = new(Won: false, Tied: false, 1, "5|3|6|6");

    /// <summary>
    /// One generator is shared by the managers made here, so the order in which they are created
    /// affects what they draw.
    /// </summary>
    private readonly Random chance = new(seed);

    public MemoryFileStore Files { get; } = new();

    public Prefs Prefs { get; } = new(_ => { });

    public string UserId { get; set; } = "7";

    public static SavedMatch FreshBoard => Saved(new Board([SeatColor.YELLOW, SeatColor.GREEN], QPLgameInfo.Turns));

    public static SavedMatch Saved(Board board) => new(BoardSnapshot.Capture(board), botUmpireIndex: 3);

    /// <summary>
    /// Pays before the team is entered, and hands back the same series so that calls can be
    /// chained.
    /// </summary>
    public static T Begin<T>(T series, int team)
        where T : Tournament
    {
        series.SaveQPLPurchaseData();
        series.updateTeamDetailsIntoLadder(team);
        return series;
    }

    /// <summary>
    /// A match under way is saved first, as in a real game, and then its result is recorded.
    /// </summary>
    public static SeriesResult Play(Tournament series, MatchOutcome result)
    {
        series.updateQPLGameInfo(FreshBoard);
        return series.Record(result);
    }

    public QPlDataManager Leagues()
    {
        // The user id is passed as a function, so a later change of UserId also reaches managers
        // that already exist.
        var leagues = new QPlDataManager(Files, Prefs, () => UserId, chance);
        leagues.InitQPLData();
        return leagues;
    }

    public LeagueSeries League(listOfLeague league) => Leagues()[league];

    public WorldCupT20DataManager WorldCup()
    {
        var worldCup = new WorldCupT20DataManager(Files, Prefs, () => UserId, chance);
        worldCup.InitQPLData();
        worldCup.StartUp();
        worldCup.loadSavedLadderDetails();
        return worldCup;
    }

    /// <summary>A World Cup whose seven qualifier matches all ended the same way.</summary>
    public WorldCupT20DataManager AfterQualifier(IntTeamNames country, MatchOutcome result)
    {
        var worldCup = Begin(WorldCup(), (int)country);
        for (var match = 0; match < 7; match++)
        {
            Play(worldCup, result);
            worldCup.checkIfAnyMatchUpdateBeforeQuit();
        }

        return worldCup;
    }

    public string? Read(string folder, FILE_NAME_QPL file) => Files.Read(folder, file.ToString());

    /// <summary>
    /// Changes the first match of the pattern only. A pattern that is not found leaves the text as
    /// it was, without an error.
    /// </summary>
    public void Spoil(string folder, FILE_NAME_QPL file, string pattern, string replacement) =>
        Files.Write(folder, file.ToString(), new Regex(pattern).Replace(Read(folder, file)!, replacement, 1));
}
