/*
 * Carries the player's login and progress between stored preferences and the running game's state.
 * At a menu start getDeviceId and LoadIdentity run first, and GetOfflinePlayerdetails restores the
 * rest when a complete login is remembered. After a handshake TakeAnswer puts the server's answer
 * into both places through Store, and Wipe clears both when the player leaves or another one turns
 * up.
 */
using static Wicketfold.Game.Services.GooglePlayLogin;

namespace Wicketfold.Game.Services;

/// <summary>What the device remembers of the player, and the way from there into the game's state and back.</summary>
internal sealed class StoredLogin(App app)
{
    private const string DeviceIdKey = "setdeviceid";
    private const string UniqueNameKey = "UniqueName";
    private const string DeveloperId = "cvtestE";
    private const int DeveloperFortune = 100_000;

    /// <summary>
    /// Deleted by Wipe. Keys.LastUsedUID is left out on purpose: Store compares against it to tell
    /// a returning player from another.
    /// </summary>
    private static readonly string[] KeysOfOnePlayer =
    [
        Keys.UserToken, Keys.PlayerStats, Keys.ProfileGender, UniqueNameKey, Keys.TotalCash, Keys.TotalCoins,
        Keys.UmpireSelected, Keys.DiceSelected, Keys.CountryCode, Keys.CountryName, Keys.PlayedTutorial,
        EmojiPackGenerator.CurrentPackKey, RewardKeys.AllDailyRewardsClaimed, Keys.OnboardingDue,
    ];

    private readonly Prefs prefs = app.Prefs;
    private readonly CONTROLLER state = app.State;
    private bool isDeviceIdKept;

    /// <summary>Whether there is enough to play on without the server.</summary>
    public bool IsComplete => prefs.HasKey(Keys.PlayerStats) && prefs.HasKey(Keys.UserToken);

    /// <summary>
    /// Without a stored token nobody is remembered, so the answer is false whatever the user id;
    /// Store still notices the change of id.
    /// </summary>
    public bool IsOfAnotherPlayer(ResponseData login) =>
        prefs.HasKey(Keys.UserToken) && prefs.GetString(Keys.LastUsedUID) != login.Data["uid"].Text;

    public void getDeviceId()
    {
        isDeviceIdKept = prefs.HasKey(DeviceIdKey);
        state.DeviceID = isDeviceIdKept ? prefs.GetString(DeviceIdKey) : app.Platform.Device.NewSecret();
        prefs.SetString(DeviceIdKey, state.DeviceID);
        // A failed save leaves the flag false, and the check before a guest's handshake tries to
        // save again.
        IsDeviceIdKept();
    }

    /// <summary>It is a guest's only credential, so no server may know it before the disk does.</summary>
    public bool IsDeviceIdKept() => isDeviceIdKept |= prefs.SaveNow();

    /// <summary>
    /// Null when no token or no identity key is stored; the token and name in the state then stay
    /// as they were, though the gender is loaded either way.
    /// </summary>
    public Identity? LoadIdentity()
    {
        var identity = Identity.Stored(prefs);
        state.Gender = prefs.GetString(Keys.ProfileGender, state.Gender);
        if (identity is not null)
        {
            state.TOKEN = prefs.GetString(Keys.UserToken);
            state.UserName = prefs.GetString(identity.NameKey, state.UserName);
        }

        return identity;
    }

    public void GetOfflinePlayerdetails()
    {
        app.Sync.Playerstats_Split(prefs.GetString(Keys.PlayerStats), updateFlagDetails: false);
        // Stored totals are only a stand-by for a purse without books of its own.
        if (!app.Purse.HasBooks && prefs.HasKey(Keys.TotalCash) && prefs.HasKey(Keys.TotalCoins))
        {
            app.Purse.Assume(prefs.GetInt(Keys.TotalCash), prefs.GetInt(Keys.TotalCoins));
        }

        app.Purse.Refresh();

        state.UserID = prefs.GetString(Keys.LastUsedUID, "0");
        state.UniqueName = prefs.GetString(UniqueNameKey, state.UniqueName);
    }

    public void TakeAnswer(ResponseData login, Account? account)
    {
        var data = login.Data;
        // The server's name wins, then the account's, then the present one. Both names must be set
        // before Store, which writes them to the preferences.
        state.UserName = data["d_name"].TextOrNull ?? account?.Name ?? state.UserName;
        state.UniqueName = data["name"].TextOrNull ?? state.UniqueName;
        // Has to precede the purse's Take: for a different user Store makes the purse forget,
        // which must not hit the amounts just received.
        Store(account is null ? Logintype.gu : Logintype.gp, data["token"].Text, data["uid"].Text, account?.Id);
        app.Purse.Take(login);
        app.Sync.Playerstats_Split(login.Header("profile_details"), updateFlagDetails: false);
        app.Ads.ApplySwitches(data);
    }

    public void hardcodeLogin()
    {
        state.UniqueName = state.UserName;
        Store(Logintype.fbi, app.Settings.DeveloperToken, DeveloperId, null);
        app.Sync.Playerstats_Split("0|0|0|0|0|0|M|", updateFlagDetails: false);
        app.Purse.Assume(DeveloperFortune, DeveloperFortune);
    }

    /// <summary>Pending amounts stay, in case the same player comes back; another's login discards them.</summary>
    public void Wipe(Identity? identity)
    {
        // Null when nobody was logged in; everything below is still cleared.
        if (identity is not null)
        {
            identity.Forget(prefs);
            prefs.DeleteKey(identity.MarkerKey);
        }

        Array.ForEach(KeysOfOnePlayer, prefs.DeleteKey);
        state.TOKEN = state.UserName = state.UserID = state.UniqueName = "";
        state.TotalWins = state.TotalRuns = state.TotalWickets = state.TotalSixes = state.TotalFours = 0;
        state.TotalMatches = 0;
        app.Purse.Forget();
        state.UmpireSelected = state.DiceSelected = state.currentEmojiSelectedIndex = 0;
        // Starts at index 1, so entry 0 keeps its value and the selection just reset to 0 still
        // points at it.
        state.UmpirePurchased.AsSpan(1).Clear();
        state.DicePurchased.AsSpan(1).Clear();
        state.canshowbannerad = state.canshowintersad = 1;
    }

    private void Store(Logintype type, string token, string userId, string? accountId)
    {
        // Must run before LastUsedUID is overwritten below. With "7" stored, a login as "7" keeps
        // the purse and pending data, while one as "9" discards them.
        if (userId != prefs.GetString(Keys.LastUsedUID))
        {
            app.Purse.Forget();
            app.Sync.reset_PlayerData();
        }

        prefs.SetString(Keys.UserToken, state.TOKEN = token);
        prefs.SetString(Keys.LastUsedUID, state.UserID = userId);
        prefs.SetString(UniqueNameKey, state.UniqueName);
        // A guest has no account id, so the user id is stored instead. Identity.Store first
        // forgets all other identities, which leaves one to be found at the next start.
        Identity.Of(type).Store(prefs, accountId ?? userId, state.UserName);
        app.Analytics.setUserId(userId);
    }
}
