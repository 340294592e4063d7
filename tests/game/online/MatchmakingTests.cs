/*
 * Covers the way from the lobby to a running match: filling up with bots, who may meet whom,
 * friend rooms, who launches, and what a failed attempt leaves behind. Enter brings one player of
 * a Party into a room and returns when the room is active, so the order of its calls is the order
 * of arrival, and the first to arrive is the host or master. Failures are staged through the
 * simulated device, HTTP server and line, and times are read from the party's simulated clock.
 */
using Wicketfold.Rooms;
using static Wicketfold.Game.Common.GameSettings;

namespace Wicketfold.Game.Tests.Online;

public sealed class MatchmakingTests
{
    [Fact]
    public void Alone_in_a_random_room_the_player_gets_named_bots_after_12_to_19_seconds()
    {
        using var party = new Party(1);
        var online = party[0].App.Online;
        // Thirty names the player has already met, Met0 to Met29, more than the stored list will
        // keep.
        string[] met = [.. Enumerable.Range(0, 30).Select(i => $"Met{i}")];
        party[0].App.State.OfflineRecents = string.Join('|', met);
        online.OnClickedLobby(GameType.MultiPlayer, 4, 2);
        party.WaitUntil(() => online.Waiting.playerDetails.Count == 4);
        Assert.InRange(party.Seconds, 12, 21);
        Assert.Equal([1, 102, 204, 307], online.Waiting.playerDetails.Select(row => row.actorNumber));

        // Read before the match starts, to show that the bots keep the names under which they were
        // listed while waiting.
        var bots = online.Waiting.playerDetails.Skip(1).Select(row => row.userName).ToList();
        party.WaitUntil(() => online.Match is not null);
        Assert.Equal(bots, party[0].Match.Board.playerList.Skip(1).Select(seat => seat.playerName));
        // The list keeps 20 names and drops the oldest: the last 17 of the 30, Met13 to Met29,
        // followed by the 3 new bots.
        Assert.Equal(string.Join('|', met[^17..].Concat(bots)), party[0].App.Prefs.GetString(Keys.OfflineRecents));
    }

    /// <summary>
    /// In the first case only the overs differ, 2 against 3. In the second the overs agree, and one
    /// of the two games is a developer's build.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(2, 1)]
    public void Players_who_chose_other_overs_or_a_developers_build_do_not_meet(byte overs, int developers)
    {
        using var party = new Party(2, developers: developers);
        Enter(party, 0, GameType.TwoPlayer, overs: 2);
        Enter(party, 1, GameType.TwoPlayer, overs);
        // Each waiting list holds a single row, the player's own.
        Assert.All(party.Games, game => Assert.Single(game.App.Online.Waiting.playerDetails));
    }

    [Fact]
    public void Friends_take_the_hosts_overs_move_up_when_one_leaves_and_remember_each_other()
    {
        using var party = new Party(3);
        Enter(party, 0, GameType.PlayWithFriend, overs: 3, new FriendRoom("ROOM") { isCreateMatch = true });
        Enter(party, 1, GameType.PlayWithFriend, overs: 5, new FriendRoom("ROOM"));
        Enter(party, 2, GameType.PlayWithFriend, overs: 5, new FriendRoom("ROOM"));
        // The second player leaves by the back key before the start. The third then moves up,
        // which the seat index of 1 below shows.
        party[1].Press(Key.Escape);
        party.Wait(2);
        party[0].App.Online.Waiting.StartPlayWithFriendsRPC();
        party.WaitUntil(() => party[2].App.Online.Match is not null);

        Assert.True(party[1].App.Panels.IsOnScreen(PanelType.LANDING_PAGE));
        var board = party[2].Match.Board;
        // 18 turns are the host's 3 overs at 6 turns each; the 5 overs that the guests asked for
        // would give 30.
        Assert.Equal((2, 18, 1), (board.playerList.Count, board.TurnsRemaining, party[2].Match.LocalSeat.Index));
        // The host also remembers the player who left before the match began.
        Assert.Equal(
            [party[1].UserId, party[2].UserId],
            party[0].App.Online.Friends.myRoomFriendList.Select(friend => friend.UserId));
    }

    [Fact]
    public void A_host_whom_nobody_joined_can_retry_under_the_same_code()
    {
        using var party = new Party(1);
        Enter(party, 0, GameType.PlayWithFriend, overs: 2, new FriendRoom("ROOM") { isCreateMatch = true });
        // The limit of 125 seconds only ends a failed wait; the range below is the real check on
        // the time.
        party.WaitUntil(() => party[0].App.PopUp.Current?.message == Txt.NobodyJoined, seconds: 125);
        Assert.InRange(party.Seconds, 120, 123);

        party.Wait(0.5);
        party[0].Tap("yes");
        // The room must come back under the name ROOM, so that a code already given to friends
        // still works.
        party.WaitUntil(() => party[0].App.Online.Client.Room?.Name == "ROOM");
    }

    [Fact]
    public void The_next_player_launches_the_match_when_the_master_cannot()
    {
        using var party = new Party(2);
        Enter(party, 0, GameType.TwoPlayer, overs: 2);
        // The device goes offline only after its player has entered, so the room still has them as
        // master when the second player arrives. The second must take over the role and launch
        // within 14 seconds.
        party[0].Platform.Device.IsOnline = false;
        Enter(party, 1, GameType.TwoPlayer, overs: 2);
        party.WaitUntil(() => party[1].App.Online.Match is not null, seconds: 14);
        Assert.True(party[1].App.Online.Client.IsMasterClient);
    }

    [Fact]
    public void A_host_who_was_offline_at_the_start_launches_once_back_online()
    {
        // Nobody relieves the host of a friend room.
        using var party = new Party(2);
        Enter(party, 0, GameType.PlayWithFriend, overs: 2, new FriendRoom("ROOM") { isCreateMatch = true });
        Enter(party, 1, GameType.PlayWithFriend, overs: 2, new FriendRoom("ROOM"));
        party[0].Platform.Device.IsOnline = false;
        party[0].App.Online.Waiting.StartPlayWithFriendsRPC();
        // Longer than the 14 seconds in which a random room finds another player to launch, so a
        // takeover would have shown by now.
        party.Wait(15);
        Assert.Null(party[1].App.Online.Match);

        party[0].Platform.Device.IsOnline = true;
        party.WaitUntil(() => party.Games.All(game => game.App.Online.Match is not null), seconds: 5);
    }

    [Theory]
    [InlineData("offline", Txt.CheckConnection)]
    [InlineData("probe", Txt.ConnectionTooSlow)]
    [InlineData("slow probe", Txt.ConnectionTooSlow)]
    [InlineData("no rooms", Txt.DroppedFromRoom)]
    [InlineData("silent rooms", Txt.ConnectionTimedOut)]
    [InlineData("invite", Txt.InviteExpired)]
    public void A_failed_attempt_says_why_once_and_leaves_nothing_running(string failure, Txt message)
    {
        using var game = TestGame.LoggedIn();
        // Each case disturbs one thing and leaves the others at rest. For "invite" nothing is
        // disturbed: the room GONE was never made, so joining it is what fails.
        game.Platform.Device.IsOnline = failure != "offline";
        game.Platform.Http.IsServerDown = failure == "probe";
        game.Platform.Http.DelayAnswer("/health", failure == "slow probe" ? 40 : 0);
        game.Platform.Line.Delay = failure == "silent rooms" ? 20 : 0;
        if (failure == "no rooms")
        {
            game.Platform.Line.Cut();
        }

        game.App.Online.OnClickedLobby(GameType.PlayWithFriend, 4, 2, new FriendRoom("GONE") { isJoinByInvite = true });
        game.WaitFor(message, seconds: 31);
        game.App.PopUp.Close();
        // 45 seconds outlast the slowest answer, 40 seconds for the health probe, so a late reply
        // to the abandoned attempt would still arrive here. It must open no pop-up, no loading
        // screen and no connection.
        game.Wait(45);
        Assert.False(game.App.PopUp.IsPopUpShowing || game.App.Loading.IsShowing);
        Assert.True(game.App.Online.Client.IsDisconnected);
    }

    [Fact]
    public void A_peer_is_remembered_once_by_the_whole_id_whatever_the_name_holds()
    {
        var friends = new RoomFriends(new Prefs(_ => { }));
        // 1234 and 123 share a beginning, so a search by part of the id would take the second peer
        // for the first. The third call repeats a known id and changes nothing, not even the name.
        friends.addInToRoomFriendList("1234", "Asha", "");
        friends.addInToRoomFriendList("123", "B,o|b", "http://pictures/a,b");
        friends.addInToRoomFriendList("1234", "Asha again", "");
        // The comma and the bar are taken out of the name, while the picture's address keeps its
        // comma.
        Assert.Equal(
            [new("1234", "Asha", ""), new RoomFriend("123", "Bob", "http://pictures/a,b")],
            friends.myRoomFriendList);
    }

    [Fact]
    public void A_guest_can_neither_start_the_match_nor_spoil_its_settings()
    {
        using var party = new Party(2);
        Enter(party, 0, GameType.PlayWithFriend, overs: 2, new FriendRoom("ROOM") { isCreateMatch = true });
        Enter(party, 1, GameType.PlayWithFriend, overs: 2, new FriendRoom("ROOM"));
        party[1].App.Online.Waiting.StartPlayWithFriendsRPC();
        // Neither value can be used, one being negative and the other no number. They are sent
        // before the host starts, so the match would be built on them if they were accepted.
        party[1].App.Online.Client.Send(new SetProperties(new() { ["GameTurns"] = -5, ["GameOvers"] = "many" }));
        party.Wait(5);
        Assert.Null(party[0].App.Online.Match);

        party[0].App.Online.Waiting.StartPlayWithFriendsRPC();
        party.WaitUntil(() => party.Games.All(game => game.App.Online.Match is not null));
        // 12 turns are the 2 overs that the host chose, at 6 turns each.
        Assert.All(party.Games, game => Assert.Equal(12, game.Match.Board.TurnsRemaining));
    }

    /// <summary>
    /// Enters a lobby as a player would and waits until the room service is active, then half a
    /// second more for the news to reach the others. Seats follow from the type: 2 for TwoPlayer,
    /// otherwise 4. It suits only entries that succeed, because a failed one never makes the
    /// service active.
    /// </summary>
    private static void Enter(Party party, int player, GameType type, byte overs, FriendRoom? room = null)
    {
        party[player].App.Online.OnClickedLobby(type, (byte)(type == GameType.TwoPlayer ? 2 : 4), overs, room);
        party.WaitUntil(party[player].App.Online.isRoomServiceActive);
        party.Wait(0.5);
    }
}
