/*
 * Copies both totals into the bar at construction and again whenever either one changes;
 * destruction unsubscribes it, so the longer-lived state does not keep calling a dead bar.
 */
namespace Wicketfold.Game.Economy;

/// <summary>A wallet bar that follows the totals by itself.</summary>
public sealed class CashAndCoinValueUpdater : WalletBar
{
    private readonly CONTROLLER state;

    public CashAndCoinValueUpdater(CONTROLLER state)
    {
        this.state = state;
        Follow();
        state.onCashUpdated += Follow;
        state.onCoinsUpdated += Follow;
    }

    protected override void OnDestroyed()
    {
        state.onCashUpdated -= Follow;
        state.onCoinsUpdated -= Follow;
    }

    private void Follow() => (Cash.Value, Gold.Value) = (state.TotalCash, state.TotalCoins);
}
