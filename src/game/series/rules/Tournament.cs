namespace Wicketfold.Game.Series;

/// <summary>
/// One series of the player, from its fee to its trophy. Every step is on disk before its operation returns, so the
/// game may end at any moment.
/// </summary>
public abstract class Tournament(SeriesFolder folder, Prefs prefs, string retryKey, string defeatKey)
{
    /// <summary>The name of a league, or "WorldCup".</summary>
    public string Name => folder.Series;

    /// <summary>The teams to choose from, by their value.</summary>
    public abstract IReadOnlyList<string> Teams { get; }

    /// <summary>The ladder that the screens show. It is first saved during the first match.</summary>
    public abstract LadderProgressionDetails Ladder { get; protected set; }

    public abstract Fixture? NextMatch { get; }

    public LadderProgressionDetails? SavedLadder =>
        folder.Read<LadderProgressionDetails>(FILE_NAME_QPL.LadderTile_Info, saved => Fits(Named(saved))) is { } ladder
            ? Named(ladder)
            : null;

    public SavedMatch? SavedMatch => SavedGameInfo?.ToMatch();

    public bool IsPaid => folder.Read<purchaseData>(FILE_NAME_QPL.purchase, entry => entry.qplPurchased) is not null;

    public bool InProgress => SavedLadder is not null || SavedMatch is not null;

    public int retryCount => prefs.GetInt(retryKey);

    protected SeriesFolder Folder => folder;

    protected Prefs Prefs => prefs;

    protected QPLgameInfo? SavedGameInfo => folder.Read<QPLgameInfo>(FILE_NAME_QPL.game_Info, info => info.Fits());

    /// <summary>Sets up a series in which nothing has been played. Nothing is saved.</summary>
    public abstract void loadDefaultLadderValue();

    /// <summary>Makes the team with this value the player's, and lines up its opponents. Nothing is saved.</summary>
    public abstract void updateTeamDetailsIntoLadder(int index);

    /// <summary>Takes up the saved series; defaults stand in for whatever is missing.</summary>
    public abstract void loadSavedLadderDetails();

    /// <summary>Replaces whatever series there was with a new one whose fee is paid.</summary>
    public void SaveQPLPurchaseData()
    {
        clearQPLDatas();
        loadDefaultLadderValue();
        folder.Write(FILE_NAME_QPL.purchase, new purchaseData(qplPurchased: true));
    }

    /// <summary>Saves the running match, and with it the tables that say whom it is against.</summary>
    public void updateQPLGameInfo(SavedMatch match)
    {
        updateLadderDetails();
        folder.Write(FILE_NAME_QPL.game_Info, GameInfoOf(match));
    }

    /// <summary>Enters the result of the next match. The caller pays the cash that it earns.</summary>
    public SeriesResult Record(MatchOutcome result)
    {
        var fixture = NextMatch ?? throw new InvalidOperationException("The series has no match to play.");
        folder.Delete(FILE_NAME_QPL.game_Info);
        return Record(fixture, result);
    }

    /// <summary>Takes back the match just lost, at the cost of one retry.</summary>
    public virtual void Retry()
    {
        prefs.SetInt(retryKey, retryCount + 1);
        prefs.DeleteKey(defeatKey);
    }

    /// <summary>Lets a lost match stand that has not been retried.</summary>
    public virtual void checkIfAnyMatchUpdateBeforeQuit()
    {
        if (prefs.HasKey(defeatKey))
        {
            clearQPLDatas();
        }
    }

    public virtual void clearQPLDatas()
    {
        foreach (var file in Enum.GetValues<FILE_NAME_QPL>())
        {
            folder.Delete(file);
        }

        prefs.DeleteKey(retryKey);
        prefs.DeleteKey(defeatKey);
    }

    /// <summary>Removes what a deleted account has left on the device.</summary>
    public void DeleteFilesOf(string userId) => folder.DeleteAllOf(userId);

    protected abstract bool Fits(LadderProgressionDetails saved);

    /// <summary>A saved ladder with every team under its name.</summary>
    protected virtual LadderProgressionDetails Named(LadderProgressionDetails saved) => saved;

    protected virtual QPLgameInfo GameInfoOf(SavedMatch match) => QPLgameInfo.Of(match);

    /// <summary>Moves the series on after a win that is not its last.</summary>
    protected abstract void updateQPLInfoAfterWin(Fixture fixture, Verdict verdict);

    protected virtual SeriesResult Record(Fixture fixture, MatchOutcome result)
    {
        if (!result.Won)
        {
            prefs.SetString(defeatKey, "0");
            return new(fixture, result, Sequel.KnockedOut, Cash: 0);
        }

        if (fixture.Round == Round.Final)
        {
            clearQPLDatas();
            return new(fixture, result, Sequel.Champion, fixture.Reward);
        }

        updateQPLInfoAfterWin(fixture, fixture.VerdictOf(result));
        return new(fixture, result, Sequel.NextMatch, fixture.Reward);
    }

    protected virtual void updateLadderDetails() => folder.Write(FILE_NAME_QPL.LadderTile_Info, Ladder);

    protected static Fixture? NextOn(LadderProgressionDetails ladder, Round round) =>
        ladder.LadderInfo.ElementAtOrDefault(ladder.Played) is { } tile
            ? new(ladder.Played, round, tile.matchName, ladder.myTeamIndex, tile.oppTeamIndex, tile.cashReward)
            : null;

    protected Fixture? NextOnLadder(Round round) => NextOn(Ladder, round);
}
