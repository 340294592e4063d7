/*
 * Fills the profile view from the app's state on each Show and writes choices of gender and
 * country back as they are made. Signing out and deletion each pass through a question in the
 * pop-up, then a connection check, and close the panel before acting.
 */
namespace Wicketfold.Game.Shell;

/// <summary>Who the player is and how they have done. The server learns of changes at the next sync.</summary>
public sealed class PlayerProfilePanel : Panel<PlayerProfileView>
{
    /// <summary>
    /// The latest country request, kept so that a newer choice can stop it.
    /// </summary>
    private Routine? flagChoice;

    public PlayerProfilePanel(GameScene scene) : base(scene, PanelType.PLAYER_PROFILE, new(Country.All))
    {
        View.Dialog.CloseButton.Clicked = ClosePanel;
        View.GenderChosen = index => GenderSelectButton(isMale: index == 0);
        View.Country.Changed = index => onSelectDropDown(Country.All[index]);
        View.SignOut.Clicked = Confirm_SignOut;
        View.Delete.Clicked = ConfirmDeleteAccount;
        View.Avatar.FollowPlayer(App);
    }

    private bool IsLoggedIn => App.Login.logintype != GooglePlayLogin.Logintype.none;

    public override void Show()
    {
        base.Show();
        var state = App.State;
        View.PlayerName.Text = IsLoggedIn ? state.UserName : "GUEST";
        View.UniqueName.Text = state.UniqueName;
        // Matches are shown to guests too, while the other five figures fall back to zero through
        // the default tuple.
        View.Matches.Value = state.TotalMatches;
        (View.Wins.Value, View.Runs.Value, View.Wickets.Value, View.Sixes.Value, View.Fours.Value) = IsLoggedIn
            ? (state.TotalWins, state.TotalRuns, state.TotalWickets, state.TotalSixes, state.TotalFours)
            : default;
        View.SignOut.Text = IsLoggedIn ? Txt.SignOut : Txt.SignIn;
        // Any stored gender other than "M" counts as female, and this call saves it as "F" even if
        // the player touches nothing.
        GenderSelectButton(isMale: state.Gender == "M");
        ShowCountry();
    }

    /// <summary>
    /// If Dismiss reports true, that press of back is used up and the panel stays.
    /// </summary>
    public override bool OnBack() => !View.Country.Dismiss();

    /// <summary>
    /// Unlike back, this pops the panel without calling OnReturn on the one beneath.
    /// </summary>
    private void ClosePanel() => App.Panels.HidePanel(type, true);

    private void GenderSelectButton(bool isMale)
    {
        App.Prefs.SetString(Keys.ProfileGender, App.State.Gender = isMale ? "M" : "F");
        View.Gender.Selected = isMale ? 0 : 1;
        App.Login.Picture.ShowProfilePic();
    }

    private void ShowCountry()
    {
        App.Flag.ShowOn(View.Avatar);
        if (App.Flag.Mine is { } mine)
        {
            // The dropdown was built from Country.All, so a position there is also the option's
            // index. First throws if the country is not in that list.
            View.Country.Selected = Country.All.Index().First(entry => entry.Item == mine).Index;
        }
        else
        {
            View.Country.ShowPrompt(Txt.ProfileCountry, Avatar.NeutralFlag);
        }
    }

    private void onSelectDropDown(Country country)
    {
        View.Avatar.AwaitFlag();
        flagChoice?.Stop();
        // On failure the dropdown and the avatar's flag are set again from the country still on
        // record.
        flagChoice = App.Flag.Choose(this, country, failed: () =>
        {
            ShowCountry();
            App.PopUp.Notice(Txt.NoConnectionTitle, Txt.CheckConnection, Txt.Yes);
        });
    }

    private void Confirm_SignOut() => App.PopUp.Ask(Txt.SignOut, Txt.SignOutQuestion, SignOUTorIN);

    private void ConfirmDeleteAccount() => App.PopUp.Ask(Txt.DeleteAccount, Txt.DeleteAccountQuestion, DeleteAccount);

    private void SignOUTorIN()
    {
        if (!App.Ads.RequireInternet())
        {
            return;
        }

        // Closing first takes the profile off the stack, so the login page does not open on top of
        // it.
        ClosePanel();
        if (IsLoggedIn)
        {
            App.Account.Game_Logout();
        }
        else
        {
            App.Panels.ShowPanel(PanelType.LOGIN_PAGE, false);
        }
    }

    private void DeleteAccount()
    {
        if (App.Ads.RequireInternet())
        {
            ClosePanel();
            App.Account.User_Delete();
        }
    }
}
