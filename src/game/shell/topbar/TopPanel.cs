namespace Wicketfold.Game.Shell;

/// <summary>The bar over the landing page. It follows the totals, which only the purse writes.</summary>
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
        App.State.onCashUpdated += UpdateCashCoinValues;
        App.State.onCoinsUpdated += UpdateCashCoinValues;
        View.Destroyed += () =>
        {
            App.State.onCashUpdated -= UpdateCashCoinValues;
            App.State.onCoinsUpdated -= UpdateCashCoinValues;
        };
    }

    public override void Show()
    {
        base.Show();
        downloadFlagRespectiveCountry();
    }

    public void UpdateCashCoinValues()
    {
        var (state, isLoggedIn) = (App.State, App.Login.logintype != GooglePlayLogin.Logintype.none);
        (View.Wallet.Cash.Value, View.Wallet.Gold.Value) = isLoggedIn ? (state.TotalCash, state.TotalCoins) : default;
    }

    public void downloadFlagRespectiveCountry() => App.Flag.ShowOn(View.Avatar);

    private void AddCashButton() => menu.OpenStore(MainMenuManager.CashTab, "Cash _Click");

    private void AddCoinsButton() => menu.OpenGoldSource("Gold _Click");
}
