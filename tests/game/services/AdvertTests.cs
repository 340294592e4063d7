/*
 * Plays adverts in a simulated game and checks what the caller of the ad service gets back: a
 * reward, a close callback or nothing. xUnit makes a new instance for each test, so the game and
 * the reward counter start afresh, and disposal closes that game. Rewarded clips go through Watch,
 * which sets up mediation before it asks for a clip.
 */
namespace Wicketfold.Game.Tests.Services;

public sealed class AdvertTests : IDisposable
{
    private readonly TestGame game = new();
    private int rewards;

    private AdIntegrate Ads => game.App.Ads;

    [Fact]
    public void A_clip_watched_to_its_end_pays_once()
    {
        Watch();
        // The clip is still running after 4.8 seconds and over by 7.8, so the reward has to fall
        // between the two waits.
        game.Wait(4.8f);
        Assert.Equal(0, rewards);

        game.Wait(3);
        Assert.Equal((1, false, true), (rewards, game.Shows("advert"), Ads.hasRewardedVideoAdLoaded()));
    }

    [Theory]
    [InlineData("close advert", true, true)]
    [InlineData("cancel video", false, true)]
    [InlineData("yes", true, false)]
    public void A_clip_that_fails_or_is_closed_early_pays_nothing_and_takes_the_overlay_off(
        string button, bool loads, bool isOnline)
    {
        // The predicate ignores its element: it empties the set when loads is false and removes
        // nothing otherwise.
        game.Platform.Adverts.RemoveWhere(_ => !loads);
        game.Platform.Device.IsOnline = isOnline;
        game.App.Loading.On();
        Watch();
        game.Tap(button);
        // Twelve seconds outlast the clip, so a reward paid late in spite of the early close would
        // be counted here.
        game.Wait(12);

        Assert.Equal((0, false, false), (rewards, game.App.Loading.IsShowing, game.Shows("advert")));
    }

    [Fact]
    public void A_clip_that_comes_on_the_second_try_still_pays()
    {
        game.Platform.Adverts.Clear();
        Watch();
        game.Platform.Adverts.Add(AdvertKind.RewardedVideo);
        game.Tap("retry video");
        game.WaitUntil(() => rewards == 1);
    }

    [Theory]
    [InlineData(1, "1", true)]
    [InlineData(0, "1", false)]
    [InlineData(1, "0", false)]
    public void An_interstitial_holds_up_its_caller_only_when_both_switches_are_on(int own, string all, bool shows)
    {
        game.Platform.Adverts.Add(AdvertKind.Interstitial);
        Ads.requestTheInterstitialAd();
        (game.State.canshowintersad, game.State.intAds_set) = (own, all);
        var closed = 0;
        Ads.showTheInterstitialAd(() => closed++);
        Assert.Equal((shows, shows ? 0 : 1), (game.Shows("advert"), closed));

        // Two presses may run the callback once at most. Where no advert was shown it has already
        // run, and the presses must add nothing.
        game.App.Back.HandleBack();
        game.App.Back.HandleBack();
        Assert.Equal(1, closed);
    }

    [Fact]
    public void The_menus_banner_comes_and_goes_with_a_pop_up_and_lies_clear_of_its_buttons()
    {
        Ads.RequestBannerAd(BannerType.Rectangle);
        Assert.False(game.Shows("advert banner"));

        game.App.PopUp.Notice(Txt.HeadsUpTitle, Txt.MaintenanceOffline, Txt.Ok);
        game.Wait(1);
        var banner = game.Find<Node>("advert banner").Children[0];
        Assert.False(banner.StageBounds.Overlaps(game.Find<Node>("yes").StageBounds));

        game.Tap("yes");
        Assert.False(game.Shows("advert banner"));
    }

    public void Dispose() => game.Dispose();

    private void Watch()
    {
        Ads.Init_Ad_Mediation();
        Ads.showTheRewardedVideoAd(() => rewards++);
    }
}
