/*
 * Offers guest and account login and follows the login state to enable or disable both buttons
 * together. It refuses the back key, so it stays until something else closes it.
 */
using static Wicketfold.Game.Services.GooglePlayLogin;

namespace Wicketfold.Game.Shell;

/// <summary>Covers the menu until somebody is logged in.</summary>
public sealed class LoginPagePanel : Panel<LoginPageView>
{
    private readonly MainMenuManager menu;

    public LoginPagePanel(MainMenuManager menu) : base(menu, PanelType.LOGIN_PAGE, new LoginPageView())
    {
        this.menu = menu;
        View.Guest.Clicked = () => App.Login.Game_Login(Logintype.gu);
        View.Account.Clicked = () => App.Login.Game_Login(Logintype.gp);
        View.Account.Active = App.Login.IsAccountOffered;
        // What Bind returns runs on destruction, so the binding ends with the panel.
        Destroyed += App.Login.State.Bind(_ => EnableButtons(App.Login.IsInteractable));
    }

    public override void Show()
    {
        App.Login.LoginInteractable(true);
        base.Show();
    }

    public override void Hide()
    {
        // Registration also calls Hide, so this runs once before any login.
        App.Loading.Off();
        base.Hide();
    }

    public override bool OnBack()
    {
        // Back asks about quitting instead; returning false keeps this panel on the stack.
        menu.AskToQuit();
        return false;
    }

    private void EnableButtons(bool enabled) => View.Guest.Interactable = View.Account.Interactable = enabled;
}
