using static Wicketfold.Game.Services.GooglePlayLogin;

namespace Wicketfold.Game.Services;

/// <summary>One way of logging in, with the stored keys that remember it.</summary>
/// <param name="MarkerKey">Stored when its button is first used.</param>
internal sealed record Identity(Logintype Type, string IdKey, string NameKey, string LoginEvent, string MarkerKey)
{
    /// <summary>In order of precedence, should several be stored.</summary>
    public static readonly IReadOnlyList<Identity> All =
    [
        new(Logintype.gp, Keys.GoogleUserId, "Googleusername", "Google_Login", "GoogleLoginAnalytics"),
        new(Logintype.fbi, Keys.FbInstantUserId, "FbInstantUsername", "FbInsant_Login", "FbInsantLoginAnalytics"),
        new(Logintype.gu, Keys.GuestUserId, "Guestusername", "Guest_Login", "GuestLoginAnalytics"),
        new(Logintype.al, "AppleUserIdKey", "Appleusername", "Apple_Login", "AppleLoginAnalytics"),
    ];

    public static Identity Of(Logintype type) => All.First(identity => identity.Type == type);

    public static Identity? Stored(Prefs prefs) =>
        prefs.HasKey(Keys.UserToken) ? All.FirstOrDefault(identity => prefs.HasKey(identity.IdKey)) : null;

    /// <summary>Remembers this identity in place of any other.</summary>
    public void Store(Prefs prefs, string id, string name)
    {
        foreach (var identity in All)
        {
            identity.Forget(prefs);
        }

        prefs.SetString(IdKey, id);
        prefs.SetString(NameKey, name);
    }

    public void Forget(Prefs prefs)
    {
        prefs.DeleteKey(IdKey);
        prefs.DeleteKey(NameKey);
    }
}
