/*
 * Checks what becomes of a match when a player's connection drops, the device freezes or the app
 * is paused. The tests cut and mend the simulated line, or stop a game, for a time just inside or
 * outside a limit, and then read the message shown and the state of the seat. Where the match goes
 * on, PlayToTheEnd finishes it and the boards of the players are compared through BoardOf.
 */
using static Wicketfold.Game.Common.GameSettings;

namespace Wicketfold.Game.Tests.Online;

public sealed class RecoveryTests
{
    [Fact]
    public void A_player_who_drops_sees_the_way_back_and_keeps_the_seat()
    {
        using var party = new Party(2).Meet();
        party.Playing.UnionWith(party.Games);
        party.WaitUntil(() => party[1].Match.GameManager.isMoving);
        party[1].Platform.Line.Cut();
        // Ten seconds are fewer than the 20 after which a bot takes the seat, so the player can
        // still come back to it, as the ONLINE type below confirms.
        party.Wait(10);
        AssertShows(party[1], Txt.Reconnecting);

        party[1].Platform.Line.Mend();
        party.Wait(2);
        AssertShows(party[1], Txt.CatchingUp);

        party.PlayToTheEnd(party.Games);
        Assert.True(BoardOf(party[0]).IsSameAs(BoardOf(party[1])));
        Assert.Equal(Player.PlayerTypes.ONLINE, party[0].Match.Board.playerList[1].playerType);
        // Distinct leaves the first sight of each event, so repeats do not matter, and the order
        // is checked from the interruption on.
        Assert.Equal(
            ["Game_Interrupted", "Game_Reconnected", "Game_Disconnected"],
            party[1].Platform.EventNames.Distinct().SkipWhile(name => name != "Game_Interrupted").Take(3));
    }

    [Fact]
    public void After_20_seconds_the_seat_goes_to_a_bot_and_a_new_master_adds_to_the_record()
    {
        using var party = new Party(3).Meet(GameType.MultiPlayer);
        party[1].Platform.Line.Cut();
        party.Wait(21);
        AssertShows(party[1], Txt.ReconnectFailed);
        party[1].Tap("main menu");
        party[1].WaitFor(SceneName.MainMenu);

        // With the second player gone and the first one quitting, the third becomes master and has
        // to report the match, including a drop that happened before it had the role.
        party[0].App.Quit();
        party.PlayToTheEnd(party[2]);
        var report = party[2].Platform.Http.Calls.Single(call => call.Url.EndsWith("/match/end")).Body!.Value.Text;
        // The body is URL-encoded, and %7C is the bar between id and score. The star parts the
        // players, who stand in the order in which they dropped out.
        Assert.Matches($@"disconnectedScore={party[1].UserId}%7C0\*{party[0].UserId}%7C\d+", report);
        Assert.Matches(@"botsAndScore=BOT1%7C\d+&", report);
    }

    [Theory]
    [InlineData(35, false)]
    [InlineData(24, true)]
    public void A_frozen_player_tries_only_while_the_room_keeps_the_seat(double frozen, bool keepsSeat)
    {
        // The room counts from the player's silence, 8 s before a frozen device notices its own.
        using var party = new Party(2).Meet();
        // A frozen game gets no frames, so it cannot notice the time passing. After 24 seconds the
        // room still holds the seat, after 35 it does not, and the game has to find out which on
        // waking.
        party.Frozen.Add(party[1]);
        party.Wait(frozen);
        party.Frozen.Remove(party[1]);
        party.Wait(2);
        AssertShows(party[1], keepsSeat ? Txt.CatchingUp : Txt.ReconnectFailed);
        Assert.Equal(!keepsSeat, party[1].App.Online.Match!.Recovery.HasGivenUp);
    }

    [Theory]
    [InlineData(59.9, false)]
    [InlineData(60.1, true)]
    public void A_pause_of_more_than_a_minute_ends_the_match_for_that_player(double seconds, bool isOut)
    {
        using var party = new Party(2).Meet();
        party[0].App.Pause();
        party.Wait(seconds);
        party[0].App.Resume();
        // Checked with no wait after Resume, so the decision has to be made at once from the
        // length of the pause.
        AssertShows(party[0], isOut ? Txt.AwayTooLong : Txt.CatchingUp);

        party.Wait(6);
        Assert.Equal((isOut, isOut), (party[0].Shows("disconnected"), party[0].App.Online.Client.IsDisconnected));
    }

    [Fact]
    public void A_match_that_ended_while_a_player_was_away_ends_for_them_on_the_same_board()
    {
        using var party = new Party(2).Meet();
        party.Playing.UnionWith(party.Games);
        var (board, loop) = (party[1].Match.Board, party[1].Match.GameManager);
        // The last turn of the match, with the second player's piece on its way.
        party.WaitUntil(() => board is { TurnsRemaining: 1, currentPlayer: 1 } && loop.isMoving, seconds: 900);
        // Whichever game first awaits the switch sets the moment, so the line is cut after the
        // last move but before the second player's game has ended.
        party.WaitUntil(() => loop.Awaits == Awaited.Switch || party[0].Match.GameManager.Awaits == Awaited.Switch);
        party[1].Platform.Line.Cut();
        party.PlayToTheEnd(party[0]);
        // Shows that the second player really missed the end; otherwise the rest would prove
        // nothing about catching up.
        Assert.False(loop.isGameComleted);

        party[1].Platform.Line.Mend();
        party.PlayToTheEnd(party[1]);
        Assert.True(BoardOf(party[0]).IsSameAs(BoardOf(party[1])));
        Assert.False(party[1].Shows("disconnected"));
    }

    [Fact]
    public void Alone_with_bots_a_drop_neither_takes_a_roll_back_nor_holds_the_player_up()
    {
        using var party = new Party(1).Meet();
        var loop = party[0].Match.GameManager;
        party[0].TapWhatIsOffered();
        party.WaitUntil(() => loop.Awaits == Awaited.Move);
        // No time passes between cut and mend. The roll already made has to survive, so the loop
        // must still await the move and not a new roll.
        party[0].Platform.Line.Cut();
        party[0].Platform.Line.Mend();
        party.Wait(1);

        Assert.Equal((Awaited.Move, false), (loop.Awaits, party[0].Shows("disconnected")));
        party[0].TapWhatIsOffered();
        party.WaitUntil(() => loop.isMoving, seconds: 1);
    }

    private static BoardSnapshot BoardOf(TestGame game) => BoardSnapshot.Capture(game.Match.Board);

    /// <summary>
    /// The text is looked up in the language that the game is using, so the check does not depend
    /// on its wording.
    /// </summary>
    private static void AssertShows(TestGame game, Txt text) =>
        Assert.Contains(game.App.Stage.Language!.Lookup(text), game.Texts);
}
