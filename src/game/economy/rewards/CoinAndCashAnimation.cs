namespace Wicketfold.Game.Economy;

/// <summary>Flies notes or coins into the totals on screen, which count up as they land.</summary>
public sealed class CoinAndCashAnimation : Node
{
    private const int IconCount = 7;
    private const float IconInterval = 0.1f;
    private const float FlightSeconds = 0.5f;
    private const int CountFPS = 30;

    private readonly App app;
    private readonly WalletBar topPanel;
    private readonly Dictionary<Currency, Routine> counters = [];
    private int flights;

    public CoinAndCashAnimation(App app)
    {
        this.app = app;
        topPanel = Add(new CashAndCoinValueUpdater(app.State) { Active = false });
    }

    /// <summary>The values that a counter shows on its way: it takes a second at most, and never overshoots.</summary>
    public static IEnumerable<int> Count(int from, int to)
    {
        var step = (int)Math.Ceiling(Math.Abs((double)to - from) / CountFPS);
        for (var value = from; value != to;)
        {
            value += (int)Math.Clamp((long)to - value, -step, step);
            yield return value;
        }
    }

    /// <summary>
    /// Plays an amount that the total already holds. It counts on the scene's foremost wallet bar, or on a bar of
    /// its own where the scene has none. It ends with the scene.
    /// </summary>
    public void Play(Currency currency, Node from, int amount, Action? then = null)
    {
        var bar = app.Scene!.Descendants().OfType<WalletBar>().LastOrDefault(bar => bar.IsVisible) ?? topPanel;
        var flight = Add(new Node());
        var scene = app.Scene;
        (bar.Active, flights) = (true, flights + 1);
        scene.Destroyed += flight.Destroy;
        flight.Destroyed += () =>
        {
            scene.Destroyed -= flight.Destroy;
            topPanel.Active &= --flights > 0;
        };
        flight.Start(Fly(flight, currency, from, currency == Currency.Cash ? bar.Cash : bar.Gold, amount, then));
    }

    private static void Throw(Node flight, Currency currency, Vector2 from, Node target, int index)
    {
        var icon = flight.Add(new Image(currency == Currency.Cash ? Icons.Cash : Icons.Gold) { Size = new(130) });
        var (start, end) = (icon.PositionAt(from), icon.PositionAt(target.StageBounds.Center));
        var swerve = new Vector2((index % 2 == 0 ? 1 : -1) * (60 + 22 * index), 0);
        icon.Position = start;
        icon.Tween(FlightSeconds, t =>
        {
            var size = float.Lerp(1, 0.8f, t);
            icon.Position = Vector2.Lerp(start, end, t) + swerve * MathF.Sin(t * MathF.PI);
            icon.Scale = new(size, currency == Currency.Gold ? size * MathF.Abs(MathF.Cos(t * MathF.Tau)) : size);
        }).Ease(Ease.InSine).Realtime().OnComplete(() =>
        {
            icon.Destroy();
            target.Punch();
        });
    }

    private IEnumerator<Wait> Fly(Node flight, Currency currency, Node from, TotalWell well, int amount, Action? then)
    {
        var (origin, total) = (from.StageBounds.Center, app.Wallet.TotalOf(currency));
        var before = Math.Max(0, total - amount);
        app.Sound.PlayCoinCashCollectSound(currency == Currency.Cash ? "CASH_COLLECT" : "COIN_COLLECT");
        counters.GetValueOrDefault(currency)?.Stop();
        counters[currency] = well.Start(CountUp(currency, well, before, total));
        for (var index = 0; index < IconCount; index++)
        {
            Throw(flight, currency, origin, well.Icon, index);
            yield return Wait.Realtime(IconInterval);
        }

        yield return Wait.Realtime(FlightSeconds);
        flight.Destroy();
        then?.Invoke();
    }

    private IEnumerator<Wait> CountUp(Currency currency, TotalWell well, int from, int to)
    {
        well.Value = from;
        yield return Wait.Realtime(IconInterval);
        foreach (var value in Count(from, to))
        {
            well.Value = value;
            yield return Wait.Seconds(1f / CountFPS);
        }

        // A synchronisation may have changed the total meanwhile.
        well.Value = app.Wallet.TotalOf(currency);
    }
}
