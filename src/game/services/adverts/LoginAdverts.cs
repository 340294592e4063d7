namespace Wicketfold.Game.Services;

/// <summary>Asks for the adverts that a start of the menu and a login call for.</summary>
internal sealed class LoginAdverts
{
    private readonly App app;

    /// <summary>The first login of a run in the menu asks for the rectangle banner, and no later one.</summary>
    private bool loginrequestforAd;

    public LoginAdverts(App app)
    {
        this.app = app;
        app.Login.State.Changed += OnLogin;
        app.Login.SignedOut += () => loginrequestforAd = false;
        app.SceneLoaded += scene =>
        {
            if (scene.SceneName == SceneName.MainMenu)
            {
                OnMenuStart();
            }
        };
    }

    private void OnMenuStart()
    {
        app.Ads.destroyTheBannerAd();
        app.Ads.RequestBannerAd(BannerType.Rectangle);
        if (!app.Login.initialserversync)
        {
            app.Ads.requestTheInterstitialAd();
        }
    }

    private void OnLogin(LoginState old, LoginState now)
    {
        if (now != LoginState.LoggedIn)
        {
            return;
        }

        if (!loginrequestforAd && app.Scene?.SceneName == SceneName.MainMenu)
        {
            loginrequestforAd = true;
            app.Ads.RequestBannerAd(BannerType.Rectangle);
        }

        app.Ads.requestTheInterstitialAd();
    }
}
