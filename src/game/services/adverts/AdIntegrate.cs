namespace Wicketfold.Game.Services;

/// <summary>The door to the adverts and to the internet state. Each call checks its own switches.</summary>
public sealed class AdIntegrate
{
    private const string BannerSwitchKey = "canshowbannerad";
    private const string InterstitialSwitchKey = "canshowintersad";
    private const float InitRetrySeconds = 10;
    private const int ProbeSeconds = 5;

    private readonly App app;
    private readonly BannerAd banner;
    private readonly InterstitialAd interstitial;
    private readonly RewardedVideo video;

    public AdIntegrate(App app)
    {
        var screen = new AdvertScreen(app);
        (this.app, banner, interstitial, video) = (app, new(app), new(app, screen), new(app, screen));
        View = new Node { Children = [banner.View, screen] };
        app.State.canshowbannerad = app.Prefs.HasKey(BannerSwitchKey) ? 0 : 1;
        app.State.canshowintersad = app.Prefs.HasKey(InterstitialSwitchKey) ? 0 : 1;
        app.PopUp.BannerWanted += wanted => (wanted ? showTheBannerAd : (Action)hideTheBannerAd)();
        app.Paused += RetryOnResume;
    }

    /// <summary>Lies over the pop-up and the loading overlay.</summary>
    public Node View { get; }

    private bool isAdInit => interstitial.HasAnswered || video.HasAnswered;

    public bool CheckForInternet() => app.Platform.Device.IsOnline;

    /// <summary>Whether there is a connection; if not, says so.</summary>
    public bool RequireInternet()
    {
        var isOnline = CheckForInternet();
        if (!isOnline)
        {
            ShowNoInternet();
        }

        return isOnline;
    }

    public void ShowNoInternet() => app.PopUp.Show(new(PopUpTypes.YES, Txt.NoConnectionTitle, Txt.NoInternet)
    {
        ImageSprite = new Art("icon-offline"),
    });

    public void Init_Ad_Mediation() => requestTheRewardedVideoAd();

    /// <summary>Replaces the banner with one that stays hidden until it is asked for.</summary>
    public void RequestBannerAd(BannerType type) => banner.Request(type);

    public void showTheBannerAd() => banner.Show();

    public void hideTheBannerAd() => banner.Hide();

    public void destroyTheBannerAd() => banner.Destroy();

    public void requestTheInterstitialAd() => interstitial.Request();

    public bool IsInterstialReady() => interstitial.IsReady;

    /// <param name="closed">Runs at once when there is nothing to show.</param>
    public void showTheInterstitialAd(Action? closed = null) => interstitial.Show(closed);

    public void requestTheRewardedVideoAd() => video.Request();

    public bool hasRewardedVideoAdLoaded() => CheckForInternet() && video.IsLoaded;

    /// <param name="OnSuccess">Runs when the clip has been watched to its end and has closed.</param>
    /// <param name="OnFailure">Runs in every other case, once the loading overlay has been turned off.</param>
    public void showTheRewardedVideoAd(Action OnSuccess, Action? OnFailure = null) =>
        video.Show(OnSuccess, app.Loading.Off + OnFailure);

    /// <summary>
    /// Shows a video for a reward that the server pays, once the server answers: a clip watched while it is out of
    /// reach would be paid with nothing.
    /// </summary>
    /// <param name="owner">The screen that waits: the check ends with it.</param>
    public void ShowRewardedVideoForServer(Node owner, Action OnSuccess, Action? OnFailure = null)
    {
        app.Loading.ShowGenericLoading(true, Txt.PleaseWait, BGstate: false);
        var probe = app.Platform.Http.Send(new(app.Settings.Url(app.Settings.ProbeAddress), ProbeSeconds));
        owner.After(Wait.Until(() => probe.IsCompleted), () =>
        {
            app.Loading.Off();
            if (probe.Result is { Status: < 400 })
            {
                showTheRewardedVideoAd(OnSuccess, OnFailure);
                return;
            }

            app.PopUp.Notice(Txt.NoConnectionTitle, Txt.RewardServerUnreachable, Txt.Ok);
            OnFailure?.Invoke();
        });
    }

    /// <summary>Takes the switches of a login's or a synchronisation's answer.</summary>
    internal void ApplySwitches(Json data)
    {
        app.State.canshowbannerad = Store(BannerSwitchKey, data["CSB"].Int);
        app.State.canshowintersad = Store(InterstitialSwitchKey, data["CSI"].Int);

        int Store(string key, int? value)
        {
            app.Prefs.DeleteKey(key);
            if (value is not null)
            {
                app.Prefs.SetInt(key, value.Value);
            }

            return value ?? 1;
        }
    }

    private void RetryOnResume(bool isPaused)
    {
        if (!isPaused && !isAdInit)
        {
            app.Root.After(Wait.Realtime(InitRetrySeconds), () =>
            {
                if (!isAdInit)
                {
                    Init_Ad_Mediation();
                }
            });
        }
    }
}
