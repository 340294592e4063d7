/*
 * Spins the reward wheel with the slot fixed in advance and checks what it pays, what another spin
 * costs and what happens when a claim fails or the player leaves. Spinning does the shared setup,
 * up to the tap that starts the wheel. From there the tests wait for the unlock button, which
 * becomes tappable when the wheel has stopped, or for a message. The price rule is tested on
 * WheelRules alone, without a game.
 */
namespace Wicketfold.Game.Tests;

public sealed class WheelTests
{
    private const string Amounts = "1|50|-1|150|3|-1|200|-1";

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(3, 150, 0)]
    [InlineData(6, 200, 0)]
    [InlineData(7, 0, 0)]
    public void The_wheel_ticks_stops_on_the_slot_that_pays_and_locks(int slot, int cash, int gold)
    {
        using var game = Spinning(slot, gold: 0);
        // The back key must not interrupt a wheel that is turning.
        game.Press(Key.Escape);
        game.WaitUntil(() => game.CanTap("unlock"));
        Assert.Equal(slot, game.App.Root.Descendants().OfType<SpinWheelTween>().Single().Slot);
        Assert.True(game.Audio.Played.Count(clip => clip == "WHEEL_TICK") > 50);
        Assert.False(game.CanTap("spin"));
        game.Wait(1);
        game.AssertTotals(cash, gold);
    }

    [Fact]
    public void Further_spins_cost_ever_more_gold_or_a_video()
    {
        // Slot 2 pays nothing, so the 6 gold is not topped up and the first two unlocks use it up
        // exactly.
        using var game = Spinning(slot: 2, gold: 6);
        game.Tap("unlock", "yes", "spin", "unlock", "yes");
        game.AssertTotals(0, 0);

        game.Tap("spin", "unlock");
        game.WaitFor(Txt.NotEnoughGold);
        // With this flag set, accepting the offer leads to the free rewards panel, and the next
        // unlock takes no gold.
        game.State.RV_Show[0] = true;
        game.Tap("yes");
        game.WaitFor(PanelType.FREE_REWARDS);
        game.Tap("close", "spin wheel", "unlock");
        game.WaitFor(Txt.SpinUnlocked);
        game.AssertTotals(0, 0);
    }

    [Fact]
    public void A_failed_claim_pays_nothing_and_closes_the_wheel()
    {
        // The request is dropped after the wheel has opened and before the spin is tapped.
        using var game = Spinning(slot: 1, gold: 0, first: game => game.Platform.Http.DropRequest("/wheel/claim"));
        game.WaitFor(Txt.ServerError);
        Assert.Equal(PanelType.LANDING_PAGE, game.App.Panels.currentPanel);
        game.AssertTotals(0, 0);
    }

    [Fact]
    public void Leaving_in_the_middle_of_a_spin_gives_no_second_one()
    {
        using var game = Spinning(slot: 3, gold: 0);
        game.Wait(3);
        game.Restart();
        game.OpenMenu();
        game.CloseOffers();
        game.Tap("spin wheel");
        // After the restart the wheel asks for an unlock, so the abandoned spin counts as used,
        // and its 150 cash has been paid.
        game.WaitUntil(() => game.CanTap("unlock"));
        game.AssertTotals(150, 0);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_a_developer_can_force_a_slot(bool isDeveloper)
    {
        using var game = TestGame.LoggedIn(options: new() { IsDeveloper = isDeveloper });
        game.Tap("spin wheel");
        game.WaitFor(PanelType.SPIN_WHEEL);
        Assert.Equal(isDeveloper, game.Shows("force slot"));
    }

    [Fact]
    public void The_odds_and_the_price_follow_the_server()
    {
        var rules = new WheelRules();

        Assert.True(rules.parseValuesFromServer("3", "0|0|10,5|9 5|20|20|20", Amounts));
        // The price is the base 3 raised to the argument and capped at 99: 3 squared is 9, 3 to
        // the fourth is 81, and 3 to the fifth would be 243. The 4000 shows that a huge power does
        // not overflow past the cap.
        Assert.Equal([9, 81, 99, 99], new[] { 2, 4, 5, 4000 }.Select(rules.UnlockPrice));
    }

    /// <summary>
    /// The server must be told to accept a chosen slot, or the forced index would not decide the
    /// result. The optional action runs between opening the wheel and spinning it. The caller owns
    /// the returned game and disposes it.
    /// </summary>
    private static TestGame Spinning(int slot, int gold, Action<TestGame>? first = null)
    {
        var chosen = new Dictionary<string, string?> { ["Server:Wheel:TakesChosenSlot"] = "true" };
        var game = TestGame.LoggedIn(cash: 0, gold, new() { ServerSettings = chosen });
        (game.App.Wheel.hardcodeIndex, game.State.RV_Show[0]) = (slot, false);
        game.Tap("spin wheel");
        first?.Invoke(game);
        game.Tap("spin");
        return game;
    }
}
