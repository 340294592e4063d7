/*
 * Loads a poster ahead of time and shows it through the shared AdvertScreen. Show hands closed to
 * that screen to run when the poster closes, or runs it at once if none can be shown. Both paths
 * may start the next load.
 */
namespace Wicketfold.Game.Services;

/// <summary>The poster between matches.</summary>
internal sealed class InterstitialAd(App app, AdvertScreen screen)
{
    private Task<bool>? load;

    public bool HasAnswered => load is { IsCompleted: true };

    /// <summary>
    /// True when offline too, where Show just runs closed.
    /// </summary>
    public bool IsReady => app.State.canshowintersad != 0 && (IsLoaded || !app.Ads.CheckForInternet());

    private bool IsLoaded => load is { IsCompleted: true, Result: true };

    private bool IsAllowed =>
        app.State.canshowintersad != 0 && app.State.intAds_set != "0" && app.Ads.CheckForInternet();

    public void Request()
    {
        if (IsAllowed)
        {
            load = app.Platform.Adverts.Load(AdvertKind.Interstitial);
        }
    }

    public void Show(Action? closed)
    {
        if (IsAllowed && IsLoaded && !screen.Active)
        {
            var poster = new InterstitialView(app.Stage.Cosmetic.Pick(Advert.All), screen.Close);
            // Request comes first, so the next load starts before the caller goes on; with a null
            // closed it runs alone.
            screen.Open(poster, Request + closed);
            app.Analytics.logEvent("Interstitialads_shown");
            return;
        }

        closed?.Invoke();
        if (load is not null && !IsLoaded)
        {
            Request();
        }
    }
}
