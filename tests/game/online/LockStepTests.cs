/*
 * Plays whole matches between several simulated games and checks that they stay in step: the same
 * board on every device, whatever the network does or a player sends. Most tests seat a Party with
 * Meet, act through a game's taps or straight through its room client, and let simulated time pass
 * with Wait or WaitUntil before they look. That pause is needed, since events reach the games only
 * as the party runs. The soak tests hand a whole match to SoakMatch and judge its result.
 */
using Wicketfold.Rooms;
using Wicketfold.Tools;
using static Wicketfold.Game.Common.GameSettings;

namespace Wicketfold.Game.Tests.Online;

public sealed class LockStepTests
{
    /// <summary>The first seeds, and some that once found a fault.</summary>
    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 24), 439910];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_match_under_faults_ends_with_one_board_and_sound_books(int seed)
    {
        // The seed alone decides the match, so a failing case can be run again by its number; the
        // log goes into the message for the same reason.
        var result = SoakMatch.Play(seed);
        Assert.True(result.Failure is null, $"{result.Failure}\n{string.Join('\n', result.Log)}");
    }

    [Fact]
    public void A_seed_replays_its_match()
    {
        // Seed 6 is played twice from scratch. The check that Moments is not empty comes first,
        // because two matches in which nothing happened would also have equal logs.
        var (first, second) = (SoakMatch.Play(6), SoakMatch.Play(6));
        Assert.NotEmpty(first.Moments);
        Assert.Equal(first.Log, second.Log);
    }

    [Fact]
    public void Events_from_the_wrong_sender_or_of_the_wrong_shape_change_nothing()
    {
        using var party = new Party(2).Meet();
        var before = BoardSnapshot.Capture(party[0].Match.Board);
        var cheat = party[1].App.Online.Client;
        var master = party[0].App.Online.Client;
        var richer = before with { Seats = [before.Seats[0], before.Seats[1] with { RunsScored = 99 }] };
        // A checkpoint that is sound but for one value: a board of two seats has no player 7. The
        // master sends it below, so only its content can get it refused.
        var damaged = new Checkpoint(1, richer).ToProperties();
        damaged["CurrentPlayer"] = 7;

        // The second player sends what is not theirs to send: events, a checkpoint with 99 runs
        // for their own seat, lobby choices and a replay consent. Most are well formed, so the
        // sender has to be checked as well as the shape.
        cheat.Send(new RaiseEvent(1, Receivers.All, [2, 6, 1]));
        cheat.Send(new RaiseEvent(3, Receivers.All, [1, 1, 0, 12]));
        cheat.Send(new RaiseEvent(6, Receivers.All, [1, new[] { 1, 0 }]));
        cheat.Send(new SetProperties(new Checkpoint(1, richer).ToProperties()));
        cheat.Send(new SetProperties(new() { ["UmpireSelected1"] = 99, ["DiceSelected1"] = "gold" }));
        cheat.Send(new CallRemote("AcceptMatchReplayRPC", Receivers.Others, []));
        master.Send(new SetProperties(damaged));
        foreach (var code in Enumerable.Range(0, 13))
        {
            // Codes 0 to 12 each go out with six payloads: empty, too short, out of range, wrongly
            // typed or too long. The master sends them, so a check of the sender alone would let
            // them through.
            object[][] payloads = [[], [2], [2, 7, 0], [9, 3, 0], ["2", 3.0, true], [1, -1, 9, true, 5, 0]];
            Array.ForEach(payloads, payload => master.Send(new RaiseEvent((byte)code, Receivers.All, payload)));
        }

        party.Wait(3);
        // Awaits is compared as well as the board, since a stray event could move the turn on
        // without touching a score.
        Assert.All(party.Games, game => Assert.True(before.IsSameAs(BoardSnapshot.Capture(game.Match.Board))));
        Assert.All(party.Games, game => Assert.Equal(Awaited.Roll, game.Match.GameManager.Awaits));
    }

    [Fact]
    public void Every_device_shows_the_throwers_flight_frame_for_frame()
    {
        using var party = new Party(2).Meet();
        var thrower = party.Games.Single(game => game.CanTap("die"));
        // ToList runs the Select at once, so both recorders are attached before the die is tapped;
        // left lazy, they would miss the flight.
        var flights = party.Games.Select(game =>
        {
            var die = game.Match.View.Stations.Single(station => station.Die.Active).Die;
            var flight = new List<(Vector3, Quaternion)>();
            game.Match.View.OnUpdate(_ =>
            {
                // After landing, a pose is added only if it differs from the last one, so a device
                // that rests longer on the final pose still has an equal list. The order of the
                // test matters: flight[^1] is read only once the die has landed, when the list
                // already holds a pose.
                if (die.rolling && (!die.hasLanded || flight[^1] != die.Pose))
                {
                    flight.Add(die.Pose);
                }
            });
            return flight;
        }).ToList();

        thrower.Tap("die");
        party.WaitUntil(() => party.Games.All(game => game.Match.GameManager.Awaits != Awaited.Roll), seconds: 10);
        party.Wait(3);

        // Two empty lists would be equal too, so the flight must first be shown to have frames.
        Assert.True(flights[0].Count > 30, $"{flights[0].Count} frames of flight.");
        Assert.Equal(flights[0], flights[1]);
    }

    [Fact]
    public void Of_two_rolls_for_one_turn_the_first_counts_and_only_a_legal_move_follows()
    {
        using var party = new Party(2).Meet();
        var (client, loop) = (party[0].App.Online.Client, party[1].Match.GameManager);
        // The second value is the roll: 3 arrives first and stays, and the 6 for the same turn is
        // ignored. The loop watched is the other player's, so this is what a receiver makes of the
        // events.
        client.Send(new RaiseEvent(1, Receivers.All, [2, 3, 0]));
        client.Send(new RaiseEvent(1, Receivers.All, [2, 6, 0]));
        // Neither move may pass: the first uses the 6 that did not count, the second has the right
        // 3 but a 5 where the legal move below has 0. After five seconds the loop must still await
        // a move.
        client.Send(new RaiseEvent(2, Receivers.All, [2, 0, 6, true, 0, 0]));
        client.Send(new RaiseEvent(2, Receivers.All, [2, 5, 3, true, 0, 0]));
        party.Wait(5);
        Assert.Equal((Awaited.Move, 3), (loop.Awaits, loop.playerDiceRoll));

        client.Send(new RaiseEvent(2, Receivers.All, [2, 0, 3, true, 0, 0]));
        party.WaitUntil(() => loop.isMoving, seconds: 1);
    }

    [Fact]
    public void Chat_is_heard_only_from_the_seat_that_it_names()
    {
        using var party = new Party(2).Meet();
        List<string> heard = [];
        party[0].App.Online.ChatReceived += (index, _, _) => heard.Add(index);
        // The second player's client names seat 1 here, which is not its own. Only the message
        // sent as seat 2 may reach the first player.
        party[1].App.Online.Client.Send(new CallRemote("sendEmojiToOthers", Receivers.All, ["1", 0, (byte)0]));
        party[1].App.Online.sendChat("2", type: 0);
        party.Wait(1);
        Assert.Equal(["2"], heard);
    }

    [Fact]
    public void The_bots_go_with_the_role_of_master()
    {
        using var party = new Party(2).Meet(GameType.MultiPlayer);
        // Of four seats two are bots, and a seat has the type BOT only on the device that runs it.
        // So the counts read 2 and 0, and they swap when the role of master moves.
        Assert.Equal([2, 0], party.Games.Select(BotsOf));
        party[0].App.Pause();
        party.Wait(1);
        Assert.Equal([0, 2], party.Games.Select(BotsOf));

        party[1].Platform.Line.Cut();
        party.Wait(1);
        Assert.Equal([2, 0], party.Games.Select(BotsOf));

        static int BotsOf(TestGame game) =>
            game.Match.Board.playerList.Count(seat => seat.playerType == Player.PlayerTypes.BOT);
    }

    [Fact]
    public void A_slow_line_is_shown_and_warned_of_once()
    {
        using var party = new Party(2).Meet();
        party[0].Platform.Line.Delay = 0.5;
        party.WaitUntil(() => party[0].App.PopUp.Current?.message == Txt.UnstableInternet, seconds: 4);
        Assert.Contains(party[0].Texts, text => text.EndsWith("ms") && int.Parse(text[..^2]) > 300);

        // The line stays slow after the pop-up is closed, so these five seconds would bring a
        // second warning if there were one to come.
        party[0].App.PopUp.Close();
        party.Wait(5);
        Assert.All(party.Games, game => Assert.False(game.App.PopUp.IsPopUpShowing));
    }
}
