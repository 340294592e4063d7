/*
 * Finds the WalletBar under the open menu's top bar and reads its labels as shown; Single throws
 * unless exactly one exists.
 */
namespace Wicketfold.Harness;

/// <summary>Reads the menu as a player would.</summary>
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
    }
}
