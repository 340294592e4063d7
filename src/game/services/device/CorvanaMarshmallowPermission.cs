namespace Wicketfold.Game.Services;

/// <summary>What the game asks of the system around it: permissions, the browser, mail, sharing and toasts.</summary>
public sealed class CorvanaMarshmallowPermission
{
    private const string ReferrerHandledKey = "refererPushed";
    private const string ReferrerLoggedKey = "refererPushedToAnalytics";

    private readonly App app;

    public CorvanaMarshmallowPermission(App app)
    {
        (this.app, Review) = (app, new(app));
        app.SceneLoaded += scene =>
        {
            if (scene.SceneName == SceneName.MainMenu && Device.InstallReferrer is { } referrer)
            {
                referrerReceived(referrer);
            }
        };
    }

    public Toast Toast { get; } = new();
    public ReviewPrompt Review { get; }

    private IDevice Device => app.Platform.Device;

    /// <summary>Asks for what is not yet granted, and goes on whatever the player answers.</summary>
    public void RunPermissionFlow(Action done) => app.Root.Start(new PermissionFlow(app).Run(done));

    public void showTheToast(Words msg) => Toast.Show(msg);

    /// <summary>A plain message, which carries no advert.</summary>
    public void showAlert(Words title, Words msg, Words positiveButtonText, bool isCancellable = true) =>
        app.PopUp.Show(new(PopUpTypes.YES, title, msg)
        {
            yesString = positiveButtonText,
            isBackAllowed = isCancellable,
            mode = PopUpMode.RESIZE_POPUP,
        });

    public void Share(string text)
    {
        app.Stage.Clipboard.Text = text;
        showTheToast(Txt.CopiedToShare);
    }

    /// <summary>Opens a web address, or a path on the game server, in the browser. Anything else is ignored.</summary>
    /// <returns>Whether the browser took it; if not, the address is on the clipboard.</returns>
    public bool OpenURL(string address) =>
        Uri.TryCreate(app.Settings.Url(address), UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https"
        && Open(uri, uri.AbsoluteUri);

    public void showEmailComposer(string toAddress, string subject, string text = "")
    {
        var mail = $"mailto:{toAddress}?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(text)}";
        if (Uri.TryCreate(mail, UriKind.Absolute, out var uri))
        {
            Open(uri, toAddress);
        }
    }

    /// <summary>Whether the network is too slow for online play; if so, says so.</summary>
    public bool CheckIf2or3G()
    {
        var isSlow = Device.NetworkClass is "2G" or "3G";
        if (isSlow)
        {
            app.PopUp.Show(new PopUpConfig(PopUpTypes.HOME, Txt.HoldOnTitle, Txt.SlowNetwork)
            {
                hasCloseButton = true,
                mode = PopUpMode.RESIZE_POPUP,
                homeCallBack = () => app.Panels.PopPanelsTill(PanelType.LANDING_PAGE),
            });
        }

        return isSlow;
    }

    private bool Open(Uri uri, string readable)
    {
        if (Device.Open(uri))
        {
            return true;
        }

        app.Stage.Clipboard.Text = readable;
        showTheToast(Txt.CopiedAddress);
        return false;
    }

    private void referrerReceived(string text)
    {
        if (app.Prefs.HasKey(ReferrerHandledKey))
        {
            return;
        }

        if (!app.Prefs.HasKey(ReferrerLoggedKey))
        {
            var fields = text.Split('|');
            int[] kept = [0, 6, 1];
            app.Prefs.SetInt(ReferrerLoggedKey, 1);
            app.Analytics.logEvent(
                "referrer", "referrer", string.Join('|', kept.Where(i => i < fields.Length).Select(i => fields[i])));
        }

        app.Prefs.SetInt(ReferrerHandledKey, 1);
    }
}
