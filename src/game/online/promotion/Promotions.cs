/*
 * Asks the server for a promotion, gets its picture from the cache or by download, and hands both
 * to the caller's callback. Fetch starts the routine on the owner's node, and at most one
 * promotion is shown in the life of this object.
 */
namespace Wicketfold.Game.Online;

/// <summary>Fetches the server's promotion and its picture, until one has been shown in this run.</summary>
public sealed class Promotions(App app)
{
    private const string folderName = "Deeplinkpopup";
    private const string ShownIdKey = "lastshowDeeplinkID";
    private const string ShownVersionKey = "lastshowDeeplinkVersion";
    private const int Timeout = 10;

    /// <summary>
    /// False until a promotion has been shown, then true for good, which stops further fetches.
    /// </summary>
    public bool isFirstTimeShow { get; private set; }

    private bool IsWanted => !isFirstTimeShow && !app.Intents.startGameWithIntent;
    /// <summary>
    /// Tested after each request, since the player may have left the landing page or another fetch
    /// may have shown its promotion meanwhile.
    /// </summary>
    private bool CanShow => IsWanted && app.Panels.currentPanel == PanelType.LANDING_PAGE;

    /// <summary>Every failure ends quietly, and the next call asks again.</summary>
    public void Fetch(Node owner, Action<deeplinkData, Bitmap> show)
    {
        if (IsWanted)
        {
            app.Loading.On();
            owner.Start(Steps(show));
        }
    }

    private IEnumerator<Wait> Steps(Action<deeplinkData, Bitmap> show)
    {
        var answer = new ResponseData();
        yield return Wait.For(app.Server.Get("/deeplink/popup", response => answer = response, Timeout));
        app.Loading.Off();
        if (!answer.isSuccess || !CanShow
            || deeplinkData.Parse(answer.Data, app.Texts.languageIndex) is not { } promotion)
        {
            yield break;
        }

        var (id, version) = (promotion.deeplinkID, promotion.deeplinkVersion);
        // Both the id and the version must have been seen, so a new version under an old id has
        // its picture downloaded afresh.
        var wasShown = app.Prefs.HasKey(ShownIdKey + id) && app.Prefs.HasKey(ShownVersionKey + version);
        var cached = wasShown ? app.Pictures.RetriveTextureForBanner(id, folderName) : null;
        if (cached is null)
        {
            yield return Wait.For(app.Server.downloadTexture(promotion.imgURL, response => answer = response));
        }

        if (CanShow && (cached ?? answer.texture) is { } picture)
        {
            // Set before the callback, so a fetch still under way finds CanShow false.
            isFirstTimeShow = true;
            app.Prefs.SetString(ShownIdKey + id, id);
            app.Prefs.SetString(ShownVersionKey + version, version);
            show(promotion, picture);
            if (cached is null)
            {
                app.Pictures.SaveTextureForBanner(picture, id, folderName);
            }
        }
    }
}
