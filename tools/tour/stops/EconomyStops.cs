/*
 * Brings the menu's shop, calendar, wheel, free rewards and energy screens into view for the tour.
 * Menu builds a new logged-in game for each visit, so a purchase in one picture does not show in
 * another, and then runs the stop's own taps. The helpers below it first put the player into the
 * state wanted and only then open the screen. Where something takes longer to appear, a stop sets
 * a longer Settle or waits for a condition.
 */
namespace Wicketfold.Tools;

/// <summary>The store, the daily rewards and the tries against bots.</summary>
internal sealed class EconomyStops : IStops
{
    public IEnumerable<Stop> Stops =>
    [
        Menu("STORE", game => game.Tap("store")),
        Menu("STORE_UMPIRES", game => game.Tap("store", "umpires")),
        Menu("STORE_UMPIRES_END", game => game.Tap("store", "umpires", "umpire 17", "close")),
        Menu("STORE_EMOJI", game => game.Tap("store", "emoji")),
        Menu("STORE_EMOJI_MIDDLE", game => game.Tap("store", "emoji", "emoji pack 5", "close")),
        Menu("STORE_DICE", game => game.Tap("store", "dice")),
        Menu("STORE_PRICE", game => game.Tap("store", "umpires", "umpire 4")),
        Menu("STORE_PRICE_EMOJI", game => game.Tap("store", "emoji", "emoji pack 1")),
        Menu("STORE_PRICE_EMOJI_LARGE", game => game.Tap("store", "emoji", "emoji pack 3")),
        Menu("STORE_CONFIRM", game => game.Tap("store", "dice", "dice 5", "price")),
        Menu("STORE_CASH_BOUGHT", game => game.Tap("store", "cash pack 3", "yes")) with { Settle = 0.6f },
        Menu("UMPIRE_PURCHASED_POPUP", game => game.Tap("store", "umpires", "umpire 6", "price", "yes")),
        Menu("DICE_PURCHASED", game => game.Tap("store", "dice", "dice 3", "price", "yes")),
        Menu("EMOJI_PURCHASED", game => game.Tap("store", "emoji", "emoji pack 7", "price", "yes")),
        Menu("DAILYCLAIM", game => OpenCalendar(game, daysCollected: 2)) with { Settle = 5.5f },
        Menu("DAILYCLAIM_LAST_DAY", game => OpenCalendar(game, daysCollected: 6)),
        Menu("DAILYCLAIM_COLLECTED", game =>
        {
            OpenCalendar(game, daysCollected: 0);
            game.Tap("collect");
            // Settle only starts once the visit returns, so this waits for the result of the tap,
            // however long that takes.
            game.WaitUntil(() => game.Shows("countdown"));
        }),
        Menu("SPIN_WHEEL", game => game.Tap("spin wheel")),
        Menu("SPIN_WHEEL_WIN", Spin) with { Settle = 9 },
        Menu("SPIN_WHEEL_LOCKED", Spin) with { Settle = 14 },
        Menu("FREE_REWARDS", game => OpenFreeRewards(game, watched: 2)),
        Menu("FREE_REWARDS_PRIZE", game =>
        {
            OpenFreeRewards(game, watched: 4);
            game.Tap("reward 4");
            game.WaitUntil(() => game.Shows("continue"));
        }),
        Menu("WELCOME_BONUS_PANEL", game => game.App.Panels.ShowPanel(PanelType.WELCOME_BONUS_PANEL, false)),
        Menu("ENERGY_COUNT", game => game.StartAgainstBots()),
        Menu("NO_ENERGY", game => RunOut(game, extraTries: 0)),
        Menu("NO_ENERGY_LEFT_TODAY", game => RunOut(game, extraTries: 5)),
    ];

    private static Stop Menu(string name, Action<TestGame> visit) => new(name, options =>
    {
        // The wheel stops where the picture wants it.
        var chosen = new Dictionary<string, string?> { ["Server:Wheel:TakesChosenSlot"] = "true" };
        // The copy keeps the language and text metrics that Tour put into the options, and
        // replaces just the server's settings.
        var game = TestGame.LoggedIn(12_450, 135, options with { ServerSettings = chosen });
        // Ownership is set before the visit, so the store already has owned items when it opens.
        game.App.Items.SetOwned(new(ItemKind.Umpire, 1), true);
        game.App.Items.SetOwned(new(ItemKind.Emoji, 2), true);
        game.App.Items.SetOwned(new(ItemKind.Dice, 2), true);
        visit(game);
        return game;
    });

    private static void OpenCalendar(TestGame game, int daysCollected)
    {
        game.Server.Change(game.UserId, player =>
        {
            for (var day = 0; day < daysCollected; day++)
            {
                // With daysCollected at 2 this collects days 0 and 1, each with its value from the
                // server's configuration; at 0 the loop does nothing. A day without a configured
                // value would make int.Parse throw.
                player.CollectCalendarDay(int.Parse(game.Server.Configuration[$"Server:Calendar:{day}:Value"]!));
            }
        });
        game.Tap("daily claim");
    }

    private static void OpenFreeRewards(TestGame game, int watched)
    {
        game.Server.Change(game.UserId, player => player.Allowance.FreeRewards = watched);
        game.Tap("free rewards");
    }

    private static void Spin(TestGame game)
    {
        // Must be set before the spin is tapped. The win and locked stops both use this same spin,
        // and differ only in being photographed after 9 or 14 seconds.
        game.App.Wheel.hardcodeIndex = 3;
        game.Tap("spin wheel", "spin");
    }

    private static void RunOut(TestGame game, int extraTries)
    {
        (game.State.AI_EnergyRemaining, game.State.AI_DailyEnergyRefilled) = (0, extraTries);
        // The same call as in ENERGY_COUNT, but made with no energy left; extraTries alone tells
        // the two NO_ENERGY pictures apart.
        game.StartAgainstBots();
    }
}
