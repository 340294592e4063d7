/*
 * Plays a rewarded clip and calls either earned or failed when it ends. Show fails at once when
 * another advert is open or the internet is missing, plays when a clip is loaded, and otherwise
 * opens a waiting view. The load task is the state that these paths share, and Request replaces
 * it.
 */
namespace Wicketfold.Game.Services;

/// <summary>The clip that pays for a reward, and the wait for one that has not loaded.</summary>
internal sealed class RewardedVideo(App app, AdvertScreen screen)
{
    private const float WaitSeconds = 10;

    private Task<bool>? load;

    /// <summary>
    /// True for a load that found nothing as well, unlike IsLoaded.
    /// </summary>
    public bool HasAnswered => load is { IsCompleted: true };
    public bool IsLoaded => load is { IsCompleted: true, Result: true };

    public void Request()
    {
        if (app.Ads.CheckForInternet())
        {
            load = app.Platform.Adverts.Load(AdvertKind.RewardedVideo);
        }
    }

    public void Show(Action earned, Action failed)
    {
        if (screen.Active || !app.Ads.RequireInternet())
        {
            failed();
        }
        else if (IsLoaded)
        {
            Play(earned, failed);
        }
        else
        {
            Request();
            var view = new VideoWaitView(retry: () => Retry(earned, failed), cancel: screen.Close);
            screen.Open(view, failed);
            view.Start(WaitAndPlay(view, earned, failed));
        }
    }

    private IEnumerator<Wait> WaitAndPlay(VideoWaitView view, Action earned, Action failed)
    {
        app.Loading.Off();
        var ring = view.startRewardLoadingAnim(WaitSeconds);
        // A load that answers false does not end the wait; the ring runs its full ten seconds
        // before the retry is offered.
        yield return Wait.Until(() => IsLoaded || !ring.IsRunning);
        if (IsLoaded)
        {
            Retry(earned, failed);
        }
        else
        {
            view.showcancelRetry();
        }
    }

    private void Retry(Action earned, Action failed)
    {
        // The waiting view has to go first, because Show fails at once while the screen is active.
        screen.Withdraw();
        Show(earned, failed);
    }

    private void Play(Action earned, Action failed)
    {
        var clip = new VideoView(app.Stage.Cosmetic, app.Sound, screen.Close);
        screen.Open(clip, () =>
        {
            // The next clip is asked for before the outcome is reported, since this one is used
            // up.
            Request();
            (clip.IsWatched ? earned : failed)();
        });
    }
}
