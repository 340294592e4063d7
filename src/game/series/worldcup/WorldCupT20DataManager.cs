namespace Wicketfold.Game.Series;

/// <summary>The player's World Cup: a qualifier of seven matches with its points table, then the knockout.</summary>
public sealed class WorldCupT20DataManager(IFileStore files, Prefs prefs, Func<string> userId, Random chance)
    : Tournament(new("WorldCup", files, userId), prefs, SeriesKeys.WorldCupRetries, SeriesKeys.WorldCupDefeat)
{
    public const int SlotGold = 1;

    private const int QualifierReward = 200;
    private const int ConsolationCash = 50;

    private static readonly string[] Countries = Enum.GetNames<IntTeamNames>();
    private static readonly string[] IntTeamGroupA = [.. Countries.Where((_, value) => value % 2 == 0)];
    private static readonly string[] IntTeamGroupB = [.. Countries.Except(IntTeamGroupA)];

    private string? startedFolder;

    /// <summary>The table with the pending loss in it, drawn once: the rank shown is the one committed.</summary>
    private PointsTable? tableAfterLoss;

    public override IReadOnlyList<string> Teams => Countries;

    public override LadderProgressionDetails Ladder { get; protected set; } = NewLadder(IntTeamNames.India);

    public PointsTable Table { get; private set; } = PointsTable.Blank(IntTeamGroupA);

    public Bracket Bracket { get; private set; } = Bracket.Default;

    public Bracket? SavedBracket => SavedLadder is { } saved
        ? Folder.Read<Bracket>(FILE_NAME_QPL.FianlMatch_Table, bracket => bracket.Fits(Countries, saved.myTeamIndex))
        : null;

    public bool IsQualifierOver => Prefs.HasKey(SeriesKeys.QualifierFinished);

    /// <summary>The qualifier is over and the player has no place in the bracket.</summary>
    public bool NeedsSlot => IsQualifierOver && NextMatch is null;

    public override Fixture? NextMatch => IsQualifierOver ? Bracket.NextMatch(MyTeam) : NextOnLadder(Round.Group);

    private string MyTeam => Ladder.myTeamIndex;

    public PointsTable? SavedTableOf(LadderProgressionDetails ladder) =>
        Folder.Read<PointsTable>(FILE_NAME_QPL.points_Table, saved => saved.Fits(ladder.Teams()));

    /// <summary>After a login: settles what the last run left undecided.</summary>
    public void InitQPLData()
    {
        if (Prefs.HasKey(SeriesKeys.PendingLoss))
        {
            loadSavedLadderDetails();
        }

        checkIfAnyMatchUpdateBeforeQuit();

        // The menu logs in every time it opens, and a late answer must not wipe a series whose slot is on offer.
        if (Prefs.HasKey(SeriesKeys.NotQualified) && startedFolder != Folder.foldername)
        {
            clearQPLDatas();
        }

        startedFolder = Folder.foldername;
    }

    public override void loadDefaultLadderValue() => Begin(NewLadder(IntTeamNames.India));

    public override void updateTeamDetailsIntoLadder(int index) => Begin(NewLadder((IntTeamNames)index, chance));

    public override void loadSavedLadderDetails()
    {
        Begin(SavedLadder ?? NewLadder(IntTeamNames.India));
        loadSavedPointsTableDetails();
        if (Ladder.MatchesLeft > 0)
        {
            return;
        }

        if (SavedBracket is { } saved)
        {
            Bracket = saved;
            FinishQualifier();
        }
        else
        {
            updateTopFourTeamDeatailsIntoFinalTable();
        }
    }

    public override void Retry()
    {
        base.Retry();
        if (!Prefs.HasKey(SeriesKeys.PendingLoss))
        {
            return;
        }

        Prefs.DeleteKey(SeriesKeys.PendingLoss);
        Prefs.DeleteKey(SeriesKeys.QualifierFinished);
        tableAfterLoss = null;
        loadSavedPointsTableDetails();
    }

    public override void checkIfAnyMatchUpdateBeforeQuit()
    {
        updateLostMatchResult();
        base.checkIfAnyMatchUpdateBeforeQuit();
    }

    /// <summary>Puts a player who did not qualify into a quarter-final. The caller takes the price.</summary>
    public void QualifyMyTeamToKnockoutMatch()
    {
        Bracket = Bracket.WithBoughtSlot(MyTeam, chance);
        updateFinalLadderDetails();
        Prefs.DeleteKey(SeriesKeys.NotQualified);
    }

    public override void clearQPLDatas()
    {
        base.clearQPLDatas();
        Prefs.DeleteKey(SeriesKeys.QualifierFinished);
        Prefs.DeleteKey(SeriesKeys.QualifierPopupShown);
        Prefs.DeleteKey(SeriesKeys.WelcomePopupShown);
        Prefs.DeleteKey(SeriesKeys.NotQualified);
    }

    protected override bool Fits(LadderProgressionDetails saved) => saved.Fits(GroupOf(saved.myTeamIndex));

    protected override SeriesResult Record(Fixture fixture, MatchOutcome result)
    {
        Prefs.SetString(SeriesKeys.LastFigures, result.Points);
        if (fixture.Round != Round.Group)
        {
            return base.Record(fixture, result);
        }

        var sequel = Ladder.MatchesLeft == 1 ? Sequel.QualifierOver : Sequel.NextMatch;
        var verdict = fixture.VerdictOf(result);
        Prefs.SetString(SeriesKeys.LastOpponent, TeamName.Spaced(fixture.Opponent));
        var table = Table.AfterRound(fixture, result, chance);
        if (result.Won)
        {
            Table = table;
            updateLadderInfoWorldCup(verdict);
        }
        else
        {
            // The loss stays out of the table until it is committed, but the series it belongs to must be on disk
            // by then: a match may end before any turn of it was saved.
            tableAfterLoss = table;
            updateLadderDetails();
            Prefs.SetString(SeriesKeys.PendingLoss, verdict.Sentence);
        }

        if (sequel == Sequel.QualifierOver)
        {
            Prefs.SetString(SeriesKeys.QualifierFinished, verdict.Sentence);
        }

        var cash = result.Tied ? fixture.Reward / 2 : result.Won ? fixture.Reward : ConsolationCash;
        return new(fixture, result, sequel, cash, table.RankOf(MyTeam));
    }

    protected override void updateQPLInfoAfterWin(Fixture fixture, Verdict verdict)
    {
        Bracket = Bracket.randomKnockoutMatchResult(fixture, verdict, chance);
        updateFinalLadderDetails();
    }

    protected override void updateLadderDetails()
    {
        base.updateLadderDetails();
        updatePointsTableDetails();
    }

    private static string[] GroupOf(string country) => IntTeamGroupA.Contains(country) ? IntTeamGroupA : IntTeamGroupB;

    private static LadderProgressionDetails NewLadder(IntTeamNames country, Random? draw = null)
    {
        var myTeam = country.ToString();
        string[] opponents = [.. GroupOf(myTeam).Except([myTeam])];
        draw?.Shuffle(opponents);
        return LadderProgressionDetails.New(myTeam, opponents, _ => QualifierReward, i => $"{Txt.Match:D} #{i + 1}");
    }

    private void Begin(LadderProgressionDetails ladder)
    {
        (Ladder, Table, Bracket) = (ladder, PointsTable.Blank(ladder.Teams()), Bracket.Default);

        // The keys belong to the device and the files to a user, so where they disagree the files are right.
        if (ladder.MatchesLeft > 0)
        {
            Prefs.DeleteKey(SeriesKeys.QualifierFinished);
        }
    }

    private void loadSavedPointsTableDetails() => Table = SavedTableOf(Ladder) ?? PointsTable.Blank(Ladder.Teams());

    /// <summary>The lost qualifier match that is in no table yet and not on the ladder.</summary>
    private (Fixture Fixture, MatchOutcome Result)? PendingLoss() =>
        Verdict.Parse(Prefs.GetString(SeriesKeys.PendingLoss)) is { } verdict
        && SavedLadder is not null
        && NextOnLadder(Round.Group) is { } fixture
        && TeamName.Spaced(fixture.Opponent) == Prefs.GetString(SeriesKeys.LastOpponent)
            ? (fixture, new(Won: false, Tied: false, verdict.Margin, Prefs.GetString(SeriesKeys.LastFigures)))
            : null;

    private void updateLostMatchResult()
    {
        if (PendingLoss() is { } loss)
        {
            // The table is written before the ladder, and one that holds the loss already does not get it again:
            // a commit cut short between the two files is finished by the next.
            if (Table.ResultsOf(MyTeam) <= Ladder.Played)
            {
                Table = tableAfterLoss is { } drawn && drawn.Fits(Ladder.Teams())
                    ? drawn
                    : Table.AfterRound(loss.Fixture, loss.Result, chance);
                updatePointsTableDetails();
            }

            updateLadderInfoWorldCup(loss.Fixture.VerdictOf(loss.Result));
        }

        tableAfterLoss = null;
        Prefs.DeleteKey(SeriesKeys.PendingLoss);
    }

    private void updateLadderInfoWorldCup(Verdict verdict)
    {
        Ladder = Ladder.Advance(verdict);
        updateLadderDetails();
        if (Ladder.MatchesLeft == 0)
        {
            updateTopFourTeamDeatailsIntoFinalTable();
        }
    }

    /// <summary>Lines up the top four of the table against four countries drawn from the other group.</summary>
    private void updateTopFourTeamDeatailsIntoFinalTable()
    {
        string[] others = [.. Countries.Except(GroupOf(MyTeam))];
        chance.Shuffle(others);
        Bracket = IntTeamGroupA.Contains(MyTeam)
            ? Bracket.Filled(Table.TopFour(), others, MyTeam)
            : Bracket.Filled(others, Table.TopFour(), MyTeam);
        updateFinalLadderDetails();
        FinishQualifier();
    }

    private void FinishQualifier()
    {
        if (!IsQualifierOver)
        {
            Prefs.SetString(SeriesKeys.QualifierFinished, Ladder.LadderInfo[^1].finishedMatchText);
        }
    }

    private void updatePointsTableDetails() => Folder.Write(FILE_NAME_QPL.points_Table, Table);

    private void updateFinalLadderDetails() => Folder.Write(FILE_NAME_QPL.FianlMatch_Table, Bracket);
}
