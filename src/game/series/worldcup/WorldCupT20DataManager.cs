namespace Wicketfold.Game.Series;

/// <summary>The player's World Cup: a qualifier of seven matches with its points table, then the knockout.</summary>
public sealed class WorldCupT20DataManager(IFileStore files, Prefs prefs, Func<string> userId, Random chance)
    : Tournament(new("WorldCup", files, userId), prefs, SeriesKeys.WorldCupRetries, SeriesKeys.WorldCupDefeat)
{
    public const int SlotGold = 1;

    private const int QualifierReward = 200;
    private const int ConsolationCash = 50;

    private static readonly string[] IntTeamGroupA = [.. StoredTeams.Countries.Where((_, value) => value % 2 == 0)];
    private static readonly string[] IntTeamGroupB = [.. StoredTeams.Countries.Except(IntTeamGroupA)];

    /// <summary>The table with the pending loss in it, drawn once: the rank shown is the one committed.</summary>
    private PointsTable? tableAfterLoss;

    public override IReadOnlyList<string> Teams => StoredTeams.Countries;

    public override LadderProgressionDetails Ladder { get; protected set; } = NewLadder(IntTeamNames.India);

    public PointsTable Table { get; private set; } = PointsTable.Blank(IntTeamGroupA);

    public Bracket Bracket { get; private set; } = Bracket.Default;

    public Bracket? SavedBracket => SavedLadder is { } saved ? SavedBracketOf(saved) : null;

    /// <summary>Read from the series' files and markers each time, so that nothing has to be kept in step.</summary>
    public WorldCupStage Stage => StageOf(SavedLadder);

    public bool IsQualifierOver => Stage.IsQualifierOver();

    public override Fixture? NextMatch => Stage switch
    {
        WorldCupStage.Paid or WorldCupStage.Qualifier or WorldCupStage.LossPending => NextOnLadder(Round.Group),
        WorldCupStage.Knockout => Bracket.NextMatch(MyTeam),
        _ => null,
    };

    private string MyTeam => Ladder.myTeamIndex;

    public PointsTable? SavedTableOf(LadderProgressionDetails ladder) =>
        Folder.Read<PointsTable>(FILE_NAME_QPL.points_Table, saved => saved.Fits(ladder.Teams()));

    /// <summary>After a login: settles what the last run left undecided.</summary>
    public void InitQPLData()
    {
        // A run may have ended between the last qualifier's ladder and its bracket.
        var undrawn = Stage is WorldCupStage.Knockout or WorldCupStage.NotQualified && SavedBracket is null;
        if (Prefs.HasKey(SeriesKeys.PendingLoss) || undrawn)
        {
            loadSavedLadderDetails();
        }

        checkIfAnyMatchUpdateBeforeQuit();
        if (Stage == WorldCupStage.KnockedOut)
        {
            clearQPLDatas();
        }
    }

    /// <summary>
    /// After the first login of a run: a slot declined in an earlier one gives the series up. Not at every login,
    /// for the menu logs in each time it opens, and the offer may be on the screen.
    /// </summary>
    public void StartUp()
    {
        if (Prefs.HasKey(SeriesKeys.NotQualified))
        {
            clearQPLDatas();
        }
    }

    /// <summary>The player has been told that he did not qualify, and offered a slot.</summary>
    public void OfferSlot() => Prefs.SetString(SeriesKeys.NotQualified, "0");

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
        var myTeam = StoredTeams.Of(country);
        string[] opponents = [.. GroupOf(myTeam).Except([myTeam])];
        draw?.Shuffle(opponents);
        return LadderProgressionDetails.New(myTeam, opponents, _ => QualifierReward, i => $"{Txt.Match:D} #{i + 1}");
    }

    private void Begin(LadderProgressionDetails ladder)
    {
        (Ladder, Table, Bracket) = (ladder, PointsTable.Blank(ladder.Teams()), Bracket.Default);
    }

    /// <summary>
    /// The one reading of the stage, from the saved ladder. The ladder says whether the qualifier is over, the
    /// bracket (or, until it is drawn, the table) whether the player is in the knockout; a marker tells only what no
    /// file can: a loss that waits for a retry, or a knockout lost.
    /// </summary>
    public WorldCupStage StageOf(LadderProgressionDetails? ladder) => ladder switch
    {
        null => IsPaid ? WorldCupStage.Paid : WorldCupStage.None,
        { MatchesLeft: > 0 } => PendingLoss(ladder) is null ? WorldCupStage.Qualifier : WorldCupStage.LossPending,
        _ when Prefs.HasKey(SeriesKeys.WorldCupDefeat) => WorldCupStage.KnockedOut,
        _ => SavedBracketOf(ladder) is { } bracket ? KnockoutStageOf(bracket, ladder.myTeamIndex)
            : SavedTableOf(ladder)?.RankOf(ladder.myTeamIndex) is > 0 and <= PointsTable.Qualifiers
                ? WorldCupStage.Knockout
                : WorldCupStage.NotQualified,
    };

    public Bracket? SavedBracketOf(LadderProgressionDetails saved) => Folder.Read<Bracket>(
        FILE_NAME_QPL.FianlMatch_Table, bracket => bracket.Fits(StoredTeams.Countries, saved.myTeamIndex));

    private static WorldCupStage KnockoutStageOf(Bracket bracket, string myTeam) =>
        bracket.NextMatch(myTeam) is not null ? WorldCupStage.Knockout
        : bracket.Matches.Any(match => match.Has(myTeam)) ? WorldCupStage.KnockedOut
        : WorldCupStage.NotQualified;

    private void loadSavedPointsTableDetails() => Table = SavedTableOf(Ladder) ?? PointsTable.Blank(Ladder.Teams());

    /// <summary>The lost qualifier match that is in no table yet and not on this ladder, which is saved.</summary>
    private (Fixture Fixture, MatchOutcome Result)? PendingLoss(LadderProgressionDetails? ladder) =>
        Verdict.Parse(Prefs.GetString(SeriesKeys.PendingLoss)) is { } verdict
        && ladder is not null
        && NextOn(ladder, Round.Group) is { } fixture
        && TeamName.Spaced(fixture.Opponent) == Prefs.GetString(SeriesKeys.LastOpponent)
            ? (fixture, new(Won: false, Tied: false, verdict.Margin, Prefs.GetString(SeriesKeys.LastFigures)))
            : null;

    private void updateLostMatchResult()
    {
        if (PendingLoss(SavedLadder is null ? null : Ladder) is { } loss)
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
        string[] others = [.. StoredTeams.Countries.Except(GroupOf(MyTeam))];
        chance.Shuffle(others);
        Bracket = IntTeamGroupA.Contains(MyTeam)
            ? Bracket.Filled(Table.TopFour(), others, MyTeam)
            : Bracket.Filled(others, Table.TopFour(), MyTeam);
        updateFinalLadderDetails();

        // Kept in its stored form only: the stage is read from the files.
        var last = Verdict.Parse(Ladder.LadderInfo[^1].finishedMatchText);
        Prefs.SetString(SeriesKeys.QualifierFinished, last?.Sentence ?? "");
    }

    private void updatePointsTableDetails() => Folder.Write(FILE_NAME_QPL.points_Table, Table);

    private void updateFinalLadderDetails() => Folder.Write(FILE_NAME_QPL.FianlMatch_Table, Bracket);
}
