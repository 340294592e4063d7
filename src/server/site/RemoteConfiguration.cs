/*
 * Holds the settings for games and turns them into the keyed values that a game reads, where the
 * keys are fixed names that differ from the property names.
 */
namespace Wicketfold.Server;

/// <summary>The switches and fees that a game fetches when it starts.</summary>
internal sealed record RemoteConfiguration(
    int LowestVersion,
    bool UnderMaintenance,
    int[] LeagueFeesInCash,
    int[] LeagueFeesInGold,
    int WorldCupFeeInCash,
    int WorldCupFeeInGold,
    int PingLimit,
    bool Interstitials,
    bool MenuBanners,
    bool BoardBanners,
    int WelcomeCash,
    int WelcomeGold)
{
    /// <summary>
    /// Fee lists become one text in their given order, so 5, 10 and 20 give "5|10|20", while single
    /// numbers stay numbers.
    /// </summary>
    public Dictionary<string, object> AsFile() => new()
    {
        ["fuv"] = LowestVersion,
        ["tourn_c"] = string.Join('|', LeagueFeesInCash),
        ["tourn_cn"] = string.Join('|', LeagueFeesInGold),
        ["t20_c"] = WorldCupFeeInCash,
        ["t20_cn"] = WorldCupFeeInGold,
        ["m_ping"] = PingLimit,
        ["mt"] = Switch(UnderMaintenance),
        ["iads"] = Switch(Interstitials),
        ["bads"] = Switch(MenuBanners),
        ["ingbads"] = Switch(BoardBanners),
        ["wel_cash"] = WelcomeCash,
        ["wel_coin"] = WelcomeGold,
    };

    /// <summary>
    /// Switches travel as text, not as booleans.
    /// </summary>
    private static string Switch(bool isOn) => isOn ? "1" : "0";
}
