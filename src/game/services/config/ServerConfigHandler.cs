/*
 * Chooses one configuration record and spreads its values over the game. Online it downloads the
 * record; if that fails, or offline, it takes the cached one, and failing that the shipped one.
 * Each route ends in saveUpdatedServerConfigToLocal, which writes the cache, the shared state and
 * the preferences, and only then does the caller's callback run. Gates later reads the minimum
 * version and the maintenance switch from those preferences.
 */
namespace Wicketfold.Game.Services;

/// <summary>Applies the remote configuration: as downloaded, else as cached, else as shipped.</summary>
public sealed class ServerConfigHandler(App app)
{
    public const string MinimumVersionKey = "f_u_v";
    public const string MaintenanceKey = "s_mt";
    public const string LeagueFeesInCashKey = "Tournfeecash";
    public const string LeagueFeesInGoldKey = "Tournfeecoin";
    public const string PingLimitKey = "multiplayerping";
    public const string WelcomeCashKey = "Wel_cash";
    public const string WelcomeGoldKey = "Wel_coin";

    private const string Folder = "serverConfig";
    private const string File = "jsonValue";

    /// <summary>
    /// Parsed at the first need and kept, since the shipped settings serve both as the last resort
    /// and as the fallback for prices in a download.
    /// </summary>
    private static readonly Lazy<serverConfigLocal> Shipped =
        new(() => serverConfigLocal.FromSettings(Json.Parse(AssetFiles.Read("settings/settings.json"))["Server"]));

    /// <param name="complete">Runs once, wherever the values came from.</param>
    public void downloadServerConfig(Action? complete = null)
    {
        if (app.Ads.CheckForInternet())
        {
            DownloadConfigValues(complete);
        }
        else
        {
            getDataFromLocalAndSave();
            complete?.Invoke();
        }
    }

    /// <summary>The prices, stakes and allowances of the shipped settings of the server.</summary>
    public static Tariff ShippedTariff => ReadDefaults().Tariff;

    internal static serverConfigLocal ReadDefaults() => Shipped.Value;

    private void DownloadConfigValues(Action? complete) =>
        app.Root.Start(app.Server.Get(app.Settings.ConfigAddress, response =>
        {
            // A successful response is not enough: FromDownload gives null when a required field
            // is missing, and the cache is used instead.
            if (response.isSuccess &&
                serverConfigLocal.FromDownload(response.Body, app.State, ReadDefaults().Tariff) is { } downloaded)
            {
                saveUpdatedServerConfigToLocal(downloaded);
            }
            else
            {
                getDataFromLocalAndSave();
            }

            complete?.Invoke();
        }));

    private void getDataFromLocalAndSave() => saveUpdatedServerConfigToLocal(ReadCache() ?? ReadDefaults());

    private serverConfigLocal? ReadCache()
    {
        // A missing file is the normal case of a first run, so nothing is set aside.
        if (app.Files.Read(Folder, File) is not { } text)
        {
            return null;
        }

        var cached = serverConfigLocal.FromJson(text);
        if (cached is null)
        {
            // Damaged text is moved out of the way before the caller falls back to the shipped
            // values and writes them under the same name.
            app.Files.SetAside(Folder, File);
        }

        return cached;
    }

    private void saveUpdatedServerConfigToLocal(serverConfigLocal record)
    {
        var (prefs, state) = (app.Prefs, app.State);
        // Written even when the record came from the cache or the shipped settings, so after the
        // first save the cache answers before the shipped settings do.
        app.Files.Write(Folder, File, record.ToJson());
        (state.intAds_set, state.banAds_set, state.ingbanAds_set) = (record.I_Ads, record.B_Ads, record.INGB_Ads);
        (state.T20_cash, state.T20_coin, state.Tariff) = (record.T20_Cash, record.T20_Coin, record.Tariff);
        prefs.SetInt(MinimumVersionKey, record.fuv);
        prefs.SetString(MaintenanceKey, record.sm);
        prefs.SetString(LeagueFeesInCashKey, record.Tournfee_Cash);
        prefs.SetString(LeagueFeesInGoldKey, record.Tournfee_Coin);
        prefs.SetInt(PingLimitKey, record.multiplayerPing);
        prefs.SetInt(WelcomeCashKey, record.Wel_Cash);
        prefs.SetInt(WelcomeGoldKey, record.Wel_Coin);
    }
}
