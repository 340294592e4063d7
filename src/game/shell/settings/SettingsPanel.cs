/*
 * Connects the controls of SettingsView to the services behind them. The constructor sets the
 * handlers once, while Show copies the present language, volumes, login and notification state
 * into the view each time, before the panel appears. A volume goes both to Prefs and to
 * SoundController, and a language to App.Texts. The notification switch writes State and Prefs,
 * and its label is then read back from Prefs.
 */
using static Wicketfold.Game.Services.GooglePlayLogin;

namespace Wicketfold.Game.Shell;

/// <summary>Every change here takes effect, and is stored, at once.</summary>
public sealed class SettingsPanel : Panel<SettingsView>
{
    /// <summary>
    /// The stored value runs against the name of the key: "0" means that notifications are on and
    /// "1" that they are off. Turning this round would flip the choice of players who have one
    /// saved.
    /// </summary>
    private const string NotificationsOffKey = "isNotificationShow";
    private const string ShareText = "Hey, here is the next generation mobile Wicketfold game! Try it out: ";
    private const string SupportSubject = $"Wicketfold-{CONTROLLER.VersionString}-Support-{CONTROLLER.TargetPlatform}";

    public SettingsPanel(MainMenuManager menu) : base(menu, PanelType.SETTINGS, new SettingsView())
    {
        View.Dialog.CloseButton.Clicked = CloseSettingsPageButton;
        View.Sounds.Changed = OnSfxSliderValueChanged;
        View.Music.Changed = OnMusicSliderValueChanged;
        View.LanguageChosen = OnToggleChangeLanguage;
        View.Notifications.Changed = Notification_Button;
        View.Help.Clicked = Open_Help;
        View.Credits.Clicked = Open_Credits;
        View.Privacy.Clicked = () => App.Panels.ShowPanel(PanelType.PRIVACY_POLICY);
        View.Feedback.Clicked = () => App.Panels.ShowPanel(PanelType.FEED_BACK);
        View.Share.Clicked = shareTheGame;
        View.Support.Clicked = OpenFeedback;
        View.Support.Active = App.Settings.SupportEmail != "";
        View.Policy.Clicked = () => App.Native.OpenURL(App.Settings.PrivacyAddress);
        View.Terms.Clicked = () => App.Native.OpenURL(App.Settings.TermsAddress);
        // These calls belong in the constructor: each adds a button, so in Show they would add the
        // same ones again at every opening.
        OfferSocialPage("twitter-logo", App.Settings.TwitterAddress, "Twitter_Share");
        OfferSocialPage("facebook-logo", App.Settings.FacebookAddress, "FB_Share");
        OfferSocialPage("instagram-logo", App.Settings.InstagramAddress, "Instagram_Share");
    }

    /// <summary>
    /// A missing key reads as "0", so notifications count as on until the player switches them off.
    /// </summary>
    public static bool NotificationsAreOn(Prefs prefs) => prefs.GetString(NotificationsOffKey, "0") == "0";

    public override void Show()
    {
        // The tabs are made from the LanguageName values in order, so the number of a language
        // serves as its tab index. That holds only while the values run from 0 without gaps.
        View.Language.Selected = (int)App.Texts.languageIndex;
        (View.Sounds.Value, View.Music.Value) = (App.State.SfxVolume, App.State.MusicVolume);
        // Any other login type, none among them, gets the default Words instead of a sign-in line.
        View.LoginState.Text = App.Login.logintype switch
        {
            Logintype.gp => Txt.SignedInWithAccount,
            Logintype.al => Txt.SignedInWithApple,
            Logintype.gu => Txt.SignedInAsGuest,
            _ => default(Words),
        };
        ShowNotifications();
        base.Show();
    }

    private void CloseSettingsPageButton() => App.Panels.HidePanel(type, true);

    /// <summary>
    /// Help opens with this panel left in place; the other pages opened from here use the default
    /// of ShowPanel.
    /// </summary>
    private void Open_Help() => App.Panels.ShowPanel(PanelType.GAMEHELP, hidePreviousPanel: false);

    private void Open_Credits() => App.Panels.ShowPanel(PanelType.CREDITS);

    private void OfferSocialPage(string glyph, string address, string analyticsEvent)
    {
        // An empty address adds no button, and if all three are empty the row stays inactive.
        if (address != "")
        {
            View.AddSocialPage(glyph, () =>
            {
                App.Analytics.logEvent(analyticsEvent);
                App.Native.OpenURL(address);
            });
        }
    }

    private void shareTheGame()
    {
        // When RequireInternet returns false, neither the event nor the share sheet follows.
        if (App.Ads.RequireInternet())
        {
            App.Analytics.logEvent("Share");
            App.Native.Share(ShareText + App.Settings.Url(App.Settings.StoreAddress));
        }
    }

    private void OpenFeedback() => App.Native.showEmailComposer(App.Settings.SupportEmail, SupportSubject);

    private void OnSfxSliderValueChanged(float volume)
    {
        // UpdateSFXVolume changes only the running state and the sources. Without this write the
        // old volume would return at the next UnMuteAllSounds, which reads Prefs.
        App.Prefs.SetFloat(SoundController.SfxVolumeKey, volume);
        App.Sound.UpdateSFXVolume(volume);
    }

    private void OnMusicSliderValueChanged(float volume)
    {
        App.Prefs.SetFloat(SoundController.MusicVolumeKey, volume);
        App.Sound.UpdateMusicVolume(volume);
    }

    private void OnToggleChangeLanguage(LanguageName language)
    {
        App.Texts.loadLocalizationData(language);
        // The D format writes the number of the language, not its name, so renumbering
        // LanguageName would change the event names.
        App.Analytics.logEvent($"Language_{language:D}");
    }

    private void Notification_Button(bool on)
    {
        App.State.isNotificationShow = on;
        App.Prefs.SetString(NotificationsOffKey, on ? "0" : "1");
        ShowNotifications();
    }

    private void ShowNotifications()
    {
        View.Notifications.IsOn = NotificationsAreOn(App.Prefs);
        View.NotificationState.Text = View.Notifications.IsOn ? Txt.NotificationsOn : Txt.NotificationsOff;
    }
}
