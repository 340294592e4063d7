using static Wicketfold.Game.Services.ServerConfigHandler;

namespace Wicketfold.Game.Series;

/// <summary>What it costs to enter a series: the cash, or else the gold.</summary>
public readonly record struct SeriesFee(int Cash, int Gold);

/// <summary>The five leagues of whoever is logged in, and the one being worked on.</summary>
public sealed class QPlDataManager(IFileStore files, Prefs prefs, Func<string> userId, Random chance)
{
    private readonly LeagueSeries[] leagues =
        [.. League.All.Select(league => new LeagueSeries(league, new($"{league.Id}", files, userId), prefs, chance))];

    public listOfLeague _listOfLeague { get; set; } = listOfLeague.Bpl;

    public LeagueSeries Current => this[_listOfLeague];

    public LeagueSeries this[listOfLeague league] => leagues[(int)league];

    /// <summary>After a login: wipes the leagues that were lost and not retried.</summary>
    public void InitQPLData()
    {
        foreach (var series in leagues)
        {
            series.checkIfAnyMatchUpdateBeforeQuit();
        }
    }

    public void DeleteFilesOf(string userId)
    {
        foreach (var series in leagues)
        {
            series.DeleteFilesOf(userId);
        }
    }

    public SeriesFee FeeOf(listOfLeague league)
    {
        var cash = Fees(prefs.GetString(LeagueFeesInCashKey)) ?? Fees(ReadDefaults().Tournfee_Cash)!;
        var gold = Fees(prefs.GetString(LeagueFeesInGoldKey)) ?? Fees(ReadDefaults().Tournfee_Coin)!;
        return new(cash[(int)league], gold[(int)league]);
    }

    private static int[]? Fees(string list)
    {
        int[] fees = [.. list.Split('|').Select(text => int.TryParse(text, out var fee) ? fee : -1)];
        return fees.Length >= League.All.Count && fees.All(fee => fee >= 0) ? fees : null;
    }
}
