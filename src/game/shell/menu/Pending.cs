namespace Wicketfold.Game.Shell;

// TODO(link): delete this file once App has Analytics and Ads
internal static class Pending
{
    extension(App app)
    {
        public Absent Analytics => new();
        public Absent Ads => new();
    }

    internal sealed class Absent
    {
        public void logEvent(string name)
        {
        }

        public bool RequireInternet() => true;

        public bool CheckForInternet() => true;

        public bool hasRewardedVideoAdLoaded() => false;
    }
}
