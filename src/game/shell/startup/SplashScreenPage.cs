/*
 * Leads the player from the splash to the main menu. After the splash, two keys in Prefs decide
 * whether the language chooser and the welcome screen are shown or passed over. The views are all
 * added at the start, and ShowOnly makes one of them active at a time. Both ways through the
 * welcome step end in GoOn, which starts the ads, runs the permission flow, downloads the config
 * and only then loads the menu.
 */
namespace Wicketfold.Game.Shell;

/// <summary>The first scene: the splash, on a first run the language and the terms, and then on to the menu.</summary>
public sealed class SplashScreenPage : GameScene
{
    private const float SplashSeconds = 4;

    private readonly SplashView splash = new(SplashSeconds);
    private readonly Node backdrop = Scenery.Backdrop();
    private readonly LocalizationScreen chooser = new() { Active = false };
    private readonly WelcomeView welcome = new() { Active = false };

    public SplashScreenPage(App app) : base(app, SceneName.Preloader)
    {
        // The scene opens on the splash, which brings its own stadium; ShowOnly turns the backdrop
        // on for the other two.
        backdrop.Active = false;
        AddRange([splash, backdrop, chooser, welcome]);
        // A tap on a language loads its texts at once, before Ok is pressed.
        chooser.Chosen = App.Texts.loadLocalizationData;
        chooser.Ok.Clicked = Close_LanguagePopup;
        welcome.Privacy.Clicked = privacyPolicy;
        welcome.Terms.Clicked = termsandcondtiton;
        welcome.Accept.Clicked = closeTheWelcomeScreen;
    }

    private bool TermsAccepted => App.Prefs.HasKey(Keys.WelcomeScreenClosed);

    /// <summary>
    /// Uses the same constant that the splash was built with, so the ball reaches the end of its
    /// track as the wait runs out.
    /// </summary>
    protected override void Start() => this.After(Wait.Realtime(SplashSeconds), EndSplash);

    private void EndSplash()
    {
        if (App.Prefs.HasKey(Keys.LanguageScreenShown))
        {
            showTheWelcomeScreen();
            return;
        }

        // Only the presence of the key counts, not its value. It is written when the chooser
        // opens, so a player who quits there is not asked again and keeps the current language.
        App.Prefs.SetString(Keys.LanguageScreenShown, "0");
        chooser.Selected = App.Texts.languageIndex;
        ShowOnly(chooser);
    }

    private void Close_LanguagePopup()
    {
        App.Analytics.logEvent(App.Texts.languageIndex == LanguageName.HINDI ? "Lang_Hin" : "Lang_Eng");
        showTheWelcomeScreen();
    }

    private void showTheWelcomeScreen()
    {
        // On a later run both keys are there, and the way leads from the splash straight to GoOn.
        if (TermsAccepted)
        {
            GoOn();
        }
        else
        {
            ShowOnly(welcome);
        }
    }

    private void privacyPolicy() => App.Native.OpenURL(App.Settings.PrivacyAddress);

    private void termsandcondtiton() => App.Native.OpenURL(App.Settings.TermsAddress);

    private void closeTheWelcomeScreen()
    {
        // An unticked box brings the notice and stores nothing, so the welcome screen stays and
        // will come back on the next start.
        if (!welcome.Agree.IsOn)
        {
            App.PopUp.Notice(Txt.HeadsUpTitle, Txt.AcceptTermsFirst, Txt.Ok);
            return;
        }

        App.Prefs.SetString(Keys.WelcomeScreenClosed, "1");
        App.Analytics.logEvent("Accept_terms");
        GoOn();
    }

    /// <summary>The splash covers the wait, so that the terms cannot be accepted twice.</summary>
    private void GoOn()
    {
        ShowOnly(splash);
        splash.Status.Text = Txt.Loading;
        App.Ads.Init_Ad_Mediation();
        // LoadMenuScene is handed over as the next step, so the menu waits until the permission
        // flow calls it.
        App.Native.RunPermissionFlow(LoadMenuScene);
    }

    /// <summary>
    /// After a short pause the server config is fetched, and the menu scene is loaded from the
    /// callback of that download.
    /// </summary>
    private void LoadMenuScene() => this.After(
        Wait.Realtime(0.02f), () => App.Config.downloadServerConfig(() => App.LoadScene(SceneName.MainMenu)));

    /// <summary>
    /// Expects one of the three screens. ShowOnly(welcome), for example, turns off splash and
    /// chooser and turns on the backdrop.
    /// </summary>
    private void ShowOnly(Node screen)
    {
        (splash.Active, chooser.Active, welcome.Active) = (screen == splash, screen == chooser, screen == welcome);
        backdrop.Active = !splash.Active;
    }
}
