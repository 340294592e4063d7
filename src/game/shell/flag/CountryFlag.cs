namespace Wicketfold.Game.Shell;

/// <summary>The player's country, and its flag: downloaded once and then kept as a file.</summary>
public sealed class CountryFlag
{
    public const string FlagUrlKey = "myCountryFlagURL";
    private const string flagFolderName = "playerProfileFlag";

    private readonly App app;

    public CountryFlag(App app)
    {
        this.app = app;
        app.Sync.CountryReceived += OnCountryReceived;
        app.Login.SignedOut += Forget;
    }

    public event Action? Changed;

    /// <summary>The country that the player chose, or else the one that the remote flags name.</summary>
    public Country? Mine =>
        Country.WithCode(app.Prefs.GetString(Keys.CountryCode, app.Prefs.GetString(Keys.CountryFromRemoteFlags)));

    /// <summary>The address of a country's flag; with no code, of the player's.</summary>
    public string GetMyCountryFlagURL(string CustomcountryCode = "")
    {
        var code = CustomcountryCode == "" ? Mine?.Code : CustomcountryCode.ToLowerInvariant();
        return app.Settings.Url($"{app.Settings.FlagPicturesAddress.TrimEnd('/')}/w80/{code}.png");
    }

    /// <summary>Null unless the file holds the flag of the player's present country.</summary>
    public Bitmap? retreiveTextureFromLocal() => app.Prefs.GetString(FlagUrlKey) == GetMyCountryFlagURL()
        ? app.Pictures.RetriveTextureForBanner(flagFolderName)
        : null;

    /// <summary>Always ends by showing some flag: at once if it is kept or no country is known.</summary>
    public void Fetch(Node owner, Action<Picture> show)
    {
        if (Mine is not { } country)
        {
            show(Avatar.NeutralFlag);
        }
        else if (retreiveTextureFromLocal() is { } kept)
        {
            show(kept);
        }
        else
        {
            Download(owner, country, flag =>
            {
                if (country != Mine)
                {
                    Fetch(owner, show);
                    return;
                }

                if (flag is not null)
                {
                    saveFlagTextureInLocal(flag, country);
                }

                show(flag ?? (Picture)country.Flag);
            });
        }
    }

    public void ShowOn(Avatar avatar)
    {
        avatar.AwaitFlag();
        Fetch(avatar, flag => avatar.Flag = flag);
    }

    /// <summary>Makes a country the player's, provided that its flag can be had.</summary>
    public Routine Choose(Node owner, Country country, Action failed)
    {
        app.Prefs.SetString(Keys.CountryName, country.Name);
        return Download(owner, country, flag =>
        {
            if (flag is null)
            {
                failed();
                return;
            }

            app.Prefs.SetString(Keys.CountryCode, country.Code);
            saveFlagTextureInLocal(flag, country);
            Changed?.Invoke();
        });
    }

    private Routine Download(Node owner, Country country, Action<Bitmap?> done) =>
        owner.Start(app.Server.downloadTexture(GetMyCountryFlagURL(country.Code), answer => done(answer.texture)));

    private void saveFlagTextureInLocal(Bitmap flag, Country country)
    {
        app.Pictures.SaveTextureForBanner(flag, flagFolderName);
        app.Prefs.SetString(FlagUrlKey, GetMyCountryFlagURL(country.Code));
        app.Prefs.SetString(Keys.CountryName, country.Name);
    }

    private void OnCountryReceived(string code, bool isNew)
    {
        if (isNew)
        {
            Changed?.Invoke();
        }
    }

    private void Forget()
    {
        app.Pictures.Delete(flagFolderName);
        app.Prefs.DeleteKey(FlagUrlKey);
        Changed?.Invoke();
    }
}
