namespace Wicketfold.Harness;

/// <summary>Looks at the menu, and finds the way back to its landing page.</summary>
public static class MenuPlay
{
    extension(TestGame game)
    {
        public (string Cash, string Gold) TopBarTotals
        {
            get
            {
                var wallet = game.App.Menu!.TopBar.Descendants().OfType<WalletBar>().Single();
                return (wallet.Cash.Label.Shown, wallet.Gold.Label.Shown);
            }
        }

        /// <summary>Backs out of the daily claim, the promotion and whatever else has opened by itself.</summary>
        public void CloseOffers() => game.WaitUntil(() =>
        {
            game.WaitForQuiet();
            var isHome = game.App.Panels.currentPanel == PanelType.LANDING_PAGE;
            if (!isHome)
            {
                game.Press(Key.Escape);
            }

            return isHome;
        });
    }
}
