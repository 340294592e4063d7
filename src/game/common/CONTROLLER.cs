/*
 * Keeps the running game's account, advert, item and settings values in memory, with two kinds of
 * link to the stored preferences. The Earned and Spend counters have no copy here: their reads and
 * writes go straight to prefs through Pending and SetPending. The tries, the selected items and
 * OfflineRecents are read from prefs once, at construction; assigning them later changes memory
 * only, so a value that must survive a restart has to be stored separately. Assigning TotalCash or
 * TotalCoins raises the matching event.
 */
namespace Wicketfold.Game.Common;

/// <summary>The state that every part of one running game shares. It holds data only. "Coins" means gold.</summary>
public sealed class CONTROLLER(Prefs prefs, Tariff tariff)
{
    public const string VersionString = "VERSION: 1.0.4";
    public const string SUBFOLDERNAME = "/vori";
    public const string TargetPlatform = "android";
    public const int MULTIPLAYER_VERSION = 12;
    public const int CURRENT_VERSION = 12;
    /// <summary>
    /// Sets the length of UmpirePurchased as well, so the ownership list follows the stock.
    /// </summary>
    public const int UmpireCount = Stock.Umpires;
    public const int DiceCount = Stock.Dice;

    /// <summary>
    /// Carries no amount, so a listener reads TotalCash itself. A listener with a shorter life than
    /// this object must unsubscribe, or it stays referenced and is still called.
    /// </summary>
    public event Action? onCashUpdated;
    public event Action? onCoinsUpdated;

    // Who is logged in
    public string TOKEN { get; set; } = "";
    public string UserName { get; set; } = "";
    public string UserID { get; set; } = "";
    public string UniqueName { get; set; } = "";
    public string DeviceID { get; set; } = "";
    public string FCM_Token { get; set; } = "";
    public string profilePictureUrl { get; set; } = "";
    public string Gender { get; set; } = "M";
    public Picture? gp_ProfilePicture { get; set; }

    // Adverts
    public int canshowbannerad { get; set; } = 1;
    public int canshowintersad { get; set; } = 1;
    public string intAds_set { get; set; } = "1";
    public string banAds_set { get; set; } = "1";
    public string ingbanAds_set { get; set; } = "1";

    /// <summary>Whether a video may replace a payment: wheel, extra try, series entry, retry, online entry.</summary>
    public bool[] RV_Show { get; } = [true, true, true, true, true];

    // The server's totals
    public int TotalMatches { get; set; }
    public int TotalWins { get; set; }
    public int TotalRuns { get; set; }
    public int TotalWickets { get; set; }
    public int TotalSixes { get; set; }
    public int TotalFours { get; set; }

    public int TotalCash
    {
        get;
        // Stores first and raises the event second, so listeners already read the new total. The
        // event comes even when the value is unchanged, and a listener that assigns TotalCash
        // again would re-enter this setter.
        set
        {
            field = value;
            onCashUpdated?.Invoke();
        }
    }

    public int TotalCoins
    {
        get;
        set
        {
            field = value;
            onCoinsUpdated?.Invoke();
        }
    }

    // Earned and spent since the last good synchronisation. Only ever add to these: they are stored as they change.
    public int EarnedWins { get => Pending(Keys.EarnedWins); set => SetPending(value, Keys.EarnedWins); }
    /// <summary>
    /// Adding is a read and then a write of the stored number: with 40 stored, EarnedRuns += 6
    /// reads 40 and stores 46. A plain assignment would discard runs still waiting to be
    /// synchronised.
    /// </summary>
    public int EarnedRuns { get => Pending(Keys.EarnedRuns); set => SetPending(value, Keys.EarnedRuns); }
    public int EarnedWickets { get => Pending(Keys.EarnedWickets); set => SetPending(value, Keys.EarnedWickets); }
    public int EarnedSixes { get => Pending(Keys.EarnedSixes); set => SetPending(value, Keys.EarnedSixes); }
    public int EarnedFours { get => Pending(Keys.EarnedFours); set => SetPending(value, Keys.EarnedFours); }
    public int EarnedCash { get => Pending(Keys.EarnedCash); set => SetPending(value, Keys.EarnedCash); }
    public int SpendCash { get => Pending(Keys.SpendCash); set => SetPending(value, Keys.SpendCash); }
    public int EarnedCoins { get => Pending(Keys.EarnedCoins); set => SetPending(value, Keys.EarnedCoins); }
    public int SpendCoins { get => Pending(Keys.SpendCoins); set => SetPending(value, Keys.SpendCoins); }
    public int EarnedTotMatches
    {
        get => Pending(Keys.EarnedTotMatches);
        set => SetPending(value, Keys.EarnedTotMatches);
    }

    // Tries against bots
    public int AI_EnergyRemaining { get; set; } = prefs.GetInt(Keys.AI_EnergyRemaining, tariff.Tries);
    public int AI_DailyEnergyRefilled { get; set; } = prefs.GetInt(Keys.AI_DailyEnergyRefilled);
    public double AIRefreshTime { get; set; }

    // Items: 1 is owned
    public int[] UmpirePurchased { get; } = [1, .. new int[UmpireCount - 1]];
    public int[] DicePurchased { get; } = [1, .. new int[DiceCount - 1]];
    public int UmpireSelected { get; set; } = prefs.GetInt(Keys.UmpireSelected);
    public int DiceSelected { get; set; } = prefs.GetInt(Keys.DiceSelected);
    public byte currentEmojiSelectedIndex { get; set; }

    // Settings, and what one screen leaves for the next
    public float SfxVolume { get; set; } = 1;
    public float MusicVolume { get; set; } = 1;
    public bool isNotificationShow { get; set; } = true;
    public bool PlayTutorial { get; set; }
    public bool FirstTimeTutorialComplete { get; set; }
    public bool EnteredGame { get; set; }
    public bool isUserInBoardPlay { get; set; }
    public PanelType deepLinkPanel { get; set; }
    public int MatchID { get; set; } = -1;
    public Tariff Tariff { get; set; } = tariff;
    public int T20_cash { get; set; }
    public int T20_coin { get; set; }
    public string OfflineRecents { get; set; } = prefs.GetString(Keys.OfflineRecents);

    private int Pending(string key) => prefs.GetInt(key);

    private void SetPending(int value, string key) => prefs.SetInt(key, value);
}
