namespace Wicketfold.Game.Economy;

/// <summary>How a screen pays for a reward with a video.</summary>
public static class RewardVideos
{
    private const float Pause = 0.1f;

    /// <summary>Shows a video for a reward that the server pays, and acts a moment after it has been watched.</summary>
    public static void AfterVideo(this Panel panel, Action reward) => panel.App.Ads.ShowRewardedVideoForServer(
        panel,
        () =>
        {
            // A second click in that moment would start another video for the same reward.
            var blocker = panel.Add(new Node { CoversWindow = true, BlocksPointer = true });
            panel.After(Pause, blocker.Destroy + reward);
        });
}
