namespace Wicketfold.Game.Services;

/// <summary>The player's picture: the account's, once it has been downloaded, else the default one.</summary>
public sealed class ProfilePicture(App app)
{
    public const string DefaultMale = "DefaultImageM";
    public const string DefaultFemale = "DefaultImageF";

    public static readonly Art defaultuserImageMale = new("avatar-male");
    public static readonly Art defaultuserImageFemale = new("avatar-female");

    private const string FileName = "ud_profilepicture";
    private const string AddressKey = "profURL";
    private const int MostDownloads = 3;

    private int downloads;

    public event Action? Changed;

    public Picture Current =>
        app.State.gp_ProfilePicture ?? (IsFemale ? defaultuserImageFemale : defaultuserImageMale);

    /// <summary>What other players are told: the picture's address, or the name of a default.</summary>
    public string Link => app.Prefs.GetString(AddressKey, IsFemale ? DefaultFemale : DefaultMale);

    /// <summary>Shows another player's picture by its link: a default one at once, and theirs when it comes.</summary>
    public void ShowLinked(Node owner, string link, Action<Picture> show)
    {
        show(link == DefaultFemale || (link != DefaultMale && IsFemale) ? Avatar.Female : Avatar.Male);
        if (app.Settings.MayFetchPicture(link))
        {
            owner.Start(app.Server.downloadTexture(link, answer =>
            {
                if (answer.texture is { } picture)
                {
                    show(picture);
                }
            }));
        }
    }

    private bool IsFemale => app.State.Gender == "F";

    public void ShowProfilePic()
    {
        if (app.Login.logintype is GooglePlayLogin.Logintype.gp or GooglePlayLogin.Logintype.fbi)
        {
            app.State.profilePictureUrl = app.Prefs.GetString(AddressKey);
            app.State.gp_ProfilePicture ??= app.Pictures.RetriveTextureForBanner(FileName, CONTROLLER.SUBFOLDERNAME);
            if (app.State.gp_ProfilePicture is null)
            {
                DownloadProfPicAndSave(app.State.profilePictureUrl);
            }
        }

        Changed?.Invoke();
    }

    /// <summary>Drops the picture for the one at an address, or with empty text for the default.</summary>
    internal void Replace(string address)
    {
        app.Pictures.Delete(FileName, CONTROLLER.SUBFOLDERNAME);
        app.Prefs.DeleteKey(AddressKey);
        (app.State.gp_ProfilePicture, app.State.profilePictureUrl, downloads) = (null, address, 0);
        if (address != "")
        {
            app.Prefs.SetString(AddressKey, address);
        }

        ShowProfilePic();
    }

    private void DownloadProfPicAndSave(string imagePath)
    {
        if (imagePath == "" || !app.Ads.CheckForInternet() || ++downloads > MostDownloads)
        {
            return;
        }

        app.Root.Start(app.Server.downloadTexture(imagePath, response =>
        {
            if (response.texture is { } picture && imagePath == app.State.profilePictureUrl)
            {
                app.State.gp_ProfilePicture = picture;
                app.Pictures.SaveTextureForBanner(picture, FileName, CONTROLLER.SUBFOLDERNAME);
            }

            ShowProfilePic();
        }));
    }
}
