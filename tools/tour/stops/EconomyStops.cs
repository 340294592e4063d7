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
            game.WaitUntil(() => game.Shows("countdown"));
        }),
        Menu("SPIN_WHEEL", game => game.Tap("spin wheel")),
        Menu("SPIN_WHEEL_WIN", Spin) with { Settle = 9 },
        Menu("SPIN_WHEEL_LOCKED", Spin) with { Settle = 14 },
        Menu("FREE_REWARDS", game => OpenFreeRewards(game, watched: 4)),
        Menu("FREE_REWARDS_PRIZE", game =>
        {
            OpenFreeRewards(game, watched: 2);
            game.Tap("reward 2");
            game.WaitUntil(() => game.Shows("continue"));
        }),
        Menu("WELCOME_BONUS_PANEL", game => game.App.Panels.ShowPanel(PanelType.WELCOME_BONUS_PANEL, false)),
        Menu("ENERGY_COUNT", game => game.StartAgainstBots()) with { Settle = 0.7f },
        Menu("NO_ENERGY", game => RunOut(game, extraTries: 0)),
        Menu("NO_ENERGY_LEFT_TODAY", game => RunOut(game, extraTries: 5)),
    ];

    private static Stop Menu(string name, Action<TestGame> visit) => new(name, options =>
    {
        var game = new TestGame(options);//TMP
        game.App.LoadScene(SceneName.MainMenu); game.Wait(1); game.State.TotalCash = 12450; game.State.TotalCoins = 135; game.App.Prefs.SetInt("Wel_coin", 10);//TMP
        game.Platform.Http.Answer("/purchase", """{"status":200}""", times: 9);//TMP
        game.Platform.Http.Answer("/wheel/daily", """{"status":200,"data":{"t":5000,"claimed_count":0,"reward_claimed":0,"cc":"2","r_p_p":"12|20|15|10|5.5|15|7.5|15","r_v":"1|50|-1|150|3|-1|200|-1"}}""");//TMP
        game.Platform.Http.Answer("/wheel/claim", """{"status":200,"data":{"t":5000,"claimed_count":1,"reward_claimed":1}}""");//TMP
        game.App.Items.SetOwned(new(ItemKind.Umpire, 1), true);
        game.App.Items.SetOwned(new(ItemKind.Emoji, 2), true);
        game.App.Items.SetOwned(new(ItemKind.Dice, 2), true);
        visit(game);
        return game;
    });

    private static void OpenCalendar(TestGame game, int daysCollected)
    {
        string A(int n, int c) => $$$"""{"status":200,"data":{"t":5000,"day":"{{{n + 1}}}|{{{c}}}","reward_type":"0|1|2|0|1|0|3","reward_value":"500|3|4|2000|8|5000|8","reward_status":"{{{string.Join('|', Enumerable.Range(0, 7).Select(i => i < n ? 2 : i == n ? 0 : 1))}}}"}}""";//TMP
        game.Platform.Http.Answer("/dailybonus/list", A(daysCollected, 0)); game.Platform.Http.Answer("/dailybonus/collect", A(daysCollected + 1, 1));//TMP
        game.Tap("daily claim");
    }

    private static void OpenFreeRewards(TestGame game, int watched)
    {
        game.Platform.Http.Answer("/freereward", $$$"""{"status":200,"data":{"t":5000,"reward_type":"0|0|1|0|1","reward_value":"50|100|1|250|3","reward_status":"{{{string.Join('|', Enumerable.Range(0, 5).Select(i => i < watched ? 2 : 1))}}}"}}""", times: 2);//TMP
        game.Tap("free rewards");
    }

    private static void Spin(TestGame game)
    {
        game.App.Wheel.hardcodeIndex = 3;
        game.Tap("spin wheel", "spin");
    }

    private static void RunOut(TestGame game, int extraTries)
    {
        (game.State.AI_EnergyRemaining, game.State.AI_DailyEnergyRefilled) = (0, extraTries);
        game.StartAgainstBots();
    }
}
