/*
 * Loads a banner and shows it in one of two shapes. Request starts a load, and Show puts up an
 * advert once that load has succeeded. Hide takes the advert down but keeps the load for another
 * Show, while Destroy drops both. Request and Show each check the switches and the connection,
 * which can change in between.
 */
namespace Wicketfold.Game.Services;

/// <summary>The two shapes of banner.</summary>
public enum BannerType
{
    /// <summary>At the bottom of the menus, under a pop-up.</summary>
    Rectangle = 1,

    /// <summary>Along the top of the board.</summary>
    Strip,
}

/// <summary>The game's one banner.</summary>
internal sealed class BannerAd(App app)
{
    private BannerType type;
    /// <summary>
    /// A refused Request changes type but not this, so a banner loaded earlier keeps its own shape.
    /// </summary>
    private BannerType loadedType;
    private Task<bool>? load;

    public Node View { get; } = new() { Name = "advert banner", Active = false };

    private bool IsAllowed =>
        app.State.canshowbannerad != 0
        && (type == BannerType.Strip ? app.State.ingbanAds_set : app.State.banAds_set) != "0"
        && app.Ads.CheckForInternet();

    public void Request(BannerType wanted)
    {
        // Set before the check, because IsAllowed reads the switch of the wanted shape.
        type = wanted;
        if (IsAllowed)
        {
            Destroy();
            (load, loadedType) = (app.Platform.Adverts.Load(AdvertKind.Banner), type);
            if (type == BannerType.Strip && app.State.isUserInBoardPlay)
            {
                Show();
            }
        }
    }

    public void Show()
    {
        if (IsAllowed && load is { IsCompleted: true, Result: true })
        {
            if (!View.Active)
            {
                var advert = app.Stage.Cosmetic.Pick(Advert.All);
                View.Add(loadedType == BannerType.Strip ? BannerViews.Strip(advert) : BannerViews.Rectangle(advert));
                View.Active = true;
            }

            app.Analytics.logEvent("Bannerds_shown");
        }
    }

    public void Hide()
    {
        View.Active = false;
        View.Clear();
    }

    public void Destroy()
    {
        Hide();
        load = null;
    }
}
