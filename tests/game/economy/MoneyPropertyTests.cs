/*
 * Plays random runs of earning, spending, buying and network faults, and checks that the game's
 * totals agree with the server's books. Do carries out one deed and returns only what the game
 * itself decided; ServerOwn works out the server's own payments and charges from its records. Play
 * compares the sums once the network has healed. PlayFrameByFrame also compares them at every
 * frame through FrameCheck, using the books noted for the version that the game last took.
 */
using System.Numerics;
using CsCheck;

namespace Wicketfold.Game.Tests;

public sealed class MoneyPropertyTests
{
    /// <summary>
    /// Forty deeds that spend 999 each come to 39,960, so cash cannot run out during a run.
    /// </summary>
    private const int StartCash = 1_000_000;
    private const int StartGold = 10_000;
    /// <summary>
    /// The server setting TakesChosenSlot makes it honour this slot, so each spin pays a known
    /// amount, SpinCash.
    /// </summary>
    private const int SpinSlot = 3;
    private const int SpinCash = 150;
    private const int FirstDayCash = 500;

    /// <summary>
    /// The sync stands here three times out of six, so half of the remainders aim a fault at it.
    /// </summary>
    private static readonly string[] Paths =
        ["/users/sync", "/users/sync", "/users/sync", "/purchase/dice", "/wheel/claim", "/freereward/collect"];

    /// <summary>
    /// In the order in which the videos pay: after four of them the sum is 400 cash and 1 gold.
    /// </summary>
    private static readonly (int Cash, int Gold)[] FreeRewards = [(50, 0), (100, 0), (0, 1), (250, 0), (0, 3)];

    private enum Deed
    {
        Earn,
        EarnGold,
        Spend,
        SpendGold,
        BuyCash,
        BuyDie,
        Spin,
        UnlockSpin,
        WatchVideo,
        ClaimFirstDay,
        DropRequest,
        DropAnswer,
        DelayRequest,
        DelayAnswer,
        Duplicate,
        Wait,
        Restart,
    }

    /// <summary>
    /// Each deed comes with a number from 1 to 999, which Do cuts down to the range that the deed
    /// needs.
    /// </summary>
    [Fact]
    public void After_one_good_synchronisation_the_game_the_server_and_arithmetic_agree() =>
        Gen.Select(Gen.Enum<Deed>(), Gen.Int[1, 999]).Array[5, 40].Sample(Play, iter: 60, threads: 2);

    private static void Play((Deed Deed, int Number)[] run)
    {
        var wheel = new Dictionary<string, string?> { ["Server:Wheel:TakesChosenSlot"] = "true" };
        using var game = TestGame.LoggedIn(
            StartCash, StartGold, new TestOptions { FrameSeconds = 0.25f, ServerSettings = wheel });
        game.App.Wheel.hardcodeIndex = SpinSlot;
        var (cash, gold) = (StartCash, StartGold);
        foreach (var (deed, number) in run)
        {
            var booked = Do(game, deed, number);
            (cash, gold) = (cash + booked.Cash, gold + booked.Gold);
            game.Step();
        }

        // Faults delay a message by at most 29 seconds, so 90 leave time for late ones and retries
        // before the last sync settles the totals.
        game.Platform.Http.Heal();
        game.Wait(90);
        game.App.Server.User_Sync();
        game.WaitForQuiet();

        var player = game.Server.Read(game.UserId);
        var own = ServerOwn(player);
        (cash, gold) = (cash + own.Cash, gold + own.Gold);
        Assert.Equal((cash, gold), (player.Cash, player.Gold));
        Assert.Equal((cash, gold), (game.State.TotalCash, game.State.TotalCoins));
    }

    /// <summary>
    /// At every frame the totals shown are the server's books as of the answer that the game last took, plus all that
    /// the game itself decided: so no answer is taken out of order and nothing is counted twice. The books, in turn,
    /// are what the server granted and charged itself plus what the game reported.
    /// </summary>
    [Fact]
    public void At_every_frame_the_totals_are_the_books_as_last_answered_and_what_is_pending() =>
        Gen.Select(Gen.Enum<Deed>(), Gen.Int[1, 999]).Array[5, 40].Sample(PlayFrameByFrame, iter: 40, threads: 2);

    private static void PlayFrameByFrame((Deed Deed, int Number)[] run)
    {
        const int Gold = 100_000;
        // What the server had paid by itself at each balance version. The game may lag behind the
        // server, so it is compared with the version it holds and not with the newest.
        var books = new Dictionary<long, (int Cash, int Gold)>();
        var decided = (Cash: 0, Gold: 0);
        var wheel = new Dictionary<string, string?> { ["Server:Wheel:TakesChosenSlot"] = "true" };
        var checker = new FrameCheck();
        using var game = TestGame.LoggedIn(
            StartCash, Gold, new TestOptions { FrameSeconds = 0.25f, ServerSettings = wheel, Observer = checker });
        game.App.Wheel.hardcodeIndex = SpinSlot;
        game.App.Server.User_Sync();
        game.WaitForQuiet();
        var userId = game.UserId;
        // The starting version must be noted before the first check; after that each served
        // request adds its own.
        Note();
        game.Platform.Http.Served += _ => Note();
        checker.Check = () =>
        {
            var version = game.App.Purse.BooksVersion;
            // A lower version would mean that an old answer had replaced a newer one.
            Assert.True(version >= checker.Version, $"The books went back from {checker.Version} to {version}.");
            var own = books[checker.Version = version];
            Assert.Equal(
                (StartCash + own.Cash + decided.Cash, Gold + own.Gold + decided.Gold),
                (game.State.TotalCash, game.State.TotalCoins));
        };

        foreach (var (deed, number) in run)
        {
            var booked = Do(game, deed, number);
            // Added before the check, because the totals change at once. Deeds that step frames
            // inside Do, waiting and restarting, book nothing, so the checks made during them hold
            // too.
            decided = (decided.Cash + booked.Cash, decided.Gold + booked.Gold);
            checker.Check();
            game.Step();
        }

        game.Platform.Http.Heal();
        game.Wait(90);
        game.App.Server.User_Sync();
        game.WaitForQuiet();
        var player = game.Server.Read(game.UserId);
        Assert.Equal((player.Cash, player.Gold), (game.State.TotalCash, game.State.TotalCoins));

        void Note()
        {
            var player = game.Server.Read(userId);
            books[player.BalanceVersion] = ServerOwn(player);
        }
    }

    /// <summary>What the server paid and charged itself, from its records of what was done, not its balances.</summary>
    private static (int Cash, int Gold) ServerOwn(Server.Player player)
    {
        var videos = FreeRewards.Take(player.Allowance.FreeRewards).ToList();
        var cash = videos.Sum(video => video.Cash) + player.Allowance.Spins * SpinCash;
        // Do claims only the first day, so a collected day is worth FirstDayCash.
        cash += player.CalendarDaysCollected * FirstDayCash;
        // Dice holds one bit for each die owned. The first is not charged and the others cost 3
        // gold each: three bits set mean 6 gold.
        var gold = videos.Sum(video => video.Gold) - 3 * (BitOperations.PopCount((ulong)player.Dice) - 1);
        var spins = player.Allowance.Spins;
        // The first spin needs no unlocking. Three spins with the wheel locked again mean two paid
        // unlocks, 2 + 4 = 6 gold; if it is already unlocked for the fourth, 8 more have been
        // paid.
        var unlocked = spins - (player.Allowance.IsWheelLocked || spins == 0 ? 1 : 0);
        // The price doubles with each unlock, from 2 to 64 for the sixth, and stays at 99 from the
        // seventh.
        gold -= Enumerable.Range(1, Math.Max(0, unlocked)).Sum(spin => Math.Min(1 << spin, 99));
        return (cash, gold);
    }

    /// <returns>What the game itself decided to add to the totals.</returns>
    private static (int Cash, int Gold) Do(TestGame game, Deed deed, int number)
    {
        var (app, http, path) = (game.App, game.Platform.Http, Paths[number % Paths.Length]);
        // One number serves every choice: 137 gives path 5, pack 2 and 38 gold.
        var (pack, little) = (CashPack.In(game.State.Tariff)[number % 5], number % 50 + 1);
        (Action Act, int Cash, int Gold) step = deed switch
        {
            Deed.Earn => (() => app.Wallet.AddCash(number), number, 0),
            Deed.EarnGold => (() => app.Wallet.AddCoins(little), 0, little),
            Deed.Spend => (() => app.Wallet.SpendCash(number), -number, 0),
            Deed.SpendGold => (() => app.Wallet.SpendCoins(little), 0, -little),
            Deed.BuyCash => (() => app.Purchases.BuyCashPack(number % 5, () => { }), pack.Cash, -pack.Price),
            Deed.BuyDie => (() => app.Purchases.Buy(new(ItemKind.Dice, number % 6), () => { }), 0, 0),
            Deed.Spin => (() => app.Wheel.Spin(_ => { }), 0, 0),
            Deed.UnlockSpin => (() => app.Wheel.Unlock(byVideo: false, _ => { }), 0, 0),
            Deed.WatchVideo => (() => app.FreeRewards.callAfterRewarededVideo(Watched(), _ => { }), 0, 0),
            Deed.ClaimFirstDay => (() => app.DailyClaim.ProcessClaim(1, _ => { }), 0, 0),
            Deed.DropRequest => (() => http.DropRequest(path, number % 3 + 1), 0, 0),
            Deed.DropAnswer => (() => http.DropAnswer(path, number % 3 + 1), 0, 0),
            Deed.DelayRequest => (() => http.DelayRequest(path, number % 30), 0, 0),
            Deed.DelayAnswer => (() => http.DelayAnswer(path, number % 30), 0, 0),
            Deed.Duplicate => (() => http.Duplicate(path), 0, 0),
            Deed.Wait => (() => game.Wait(number % 25), 0, 0),
            _ => (Restart, 0, 0),
        };
        step.Act();
        // Dice, spins, unlocks, videos and the calendar return zero, as ServerOwn finds them in
        // the server's records and they would otherwise count twice.
        return (step.Cash, step.Gold);

        // Starts again at the first slot after all five have been watched.
        int Watched() => app.FreeRewards.NumberOfRewardedVideoWatched % FreeRewards.Length;

        void Restart()
        {
            game.Restart();
            game.OpenMenu();
            // Set again after the restart so that later spins still ask for the slot whose prize
            // is known.
            game.App.Wheel.hardcodeIndex = SpinSlot;
        }
    }

    private sealed class FrameCheck : IFrameObserver
    {
        /// <summary>
        /// Does nothing until the books are first noted, so the frames of the login go unchecked.
        /// </summary>
        public Action Check { get; set; } = () => { };
        /// <summary>
        /// The version seen by the last check; -1 lets the first one accept version 0 or above.
        /// </summary>
        public long Version { get; set; } = -1;

        public void Working(TestGame game)
        {
        }

        public void Stepped(TestGame game) => Check();
    }
}
