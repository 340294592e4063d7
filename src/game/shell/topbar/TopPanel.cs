namespace Wicketfold.Game.Shell;

/// <summary>The bar over the landing page. Whoever changes a total asks it to show and store both.</summary>
public sealed class TopPanel : Panel<TopBarView>
{
    private readonly MainMenuManager menu;

    public TopPanel(MainMenuManager menu) : base(menu, PanelType.PROFILE_HEADER, new TopBarView())
    {
        // The bar is never what the back key or a late answer should find on top.
        OutsideStack = true;
        this.menu = menu;
        View.Avatar.FollowPlayer(App);
        View.Profile.Clicked = menu.Landing.ProfilePageButton;
        View.Settings.Clicked = menu.Landing.SettingPageButton;
        View.Wallet.Cash.Plus.Clicked = AddCashButton;
        View.Wallet.Gold.Plus.Clicked = AddCoinsButton;
    }

    public override void Show()
    {
        base.Show();
        downloadFlagRespectiveCountry();
    }

    public void UpdateCashCoinValues()
    {
        var state = App.State;
        if (state.TotalCash < 0)
        {
            state.TotalCash = 0;
        }

        if (state.TotalCoins < 0)
        {
            state.TotalCoins = 0;
        }

        var isLoggedIn = App.Login.logintype != GooglePlayLogin.Logintype.none;
        (View.Wallet.Cash.Value, View.Wallet.Gold.Value) = isLoggedIn ? (state.TotalCash, state.TotalCoins) : default;
        App.Prefs.SetInt(Keys.TotalCash, state.TotalCash);
        App.Prefs.SetInt(Keys.TotalCoins, state.TotalCoins);
    }

    public void downloadFlagRespectiveCountry() => App.Flag.ShowOn(View.Avatar);

    private void AddCashButton() => menu.OpenStore(MainMenuManager.CashTab, "Cash _Click");

    private void AddCoinsButton() => menu.OpenGoldSource("Gold _Click");
}
