/*
 * Plays through the ways into a match from the menu: the public lobby with its entry fee, a friend
 * room by shared code or invite, a quick pick of friends, and pass and play. A test typically taps
 * its way in, waits for the matchmaking panel or a scene, and then reads the settings and the
 * purse. Prepared state, such as cash, gold or a canned server answer, has to be set before the
 * taps that use it. An over counts as six gameTurns, so two overs give 12.
 */
using static Wicketfold.Game.Common.GameSettings;

namespace Wicketfold.Game.Tests;

public class LobbyTests
{
    /// <summary>
    /// Cash of 1000 is just enough here and pays unasked; at 999 a video is offered, and with no
    /// video either, the one gold is.
    /// </summary>
    [Theory]
    [InlineData(1000, 0, true, null, EntryFee.Cash)]
    [InlineData(999, 0, true, Txt.EnterByVideo, EntryFee.Video)]
    [InlineData(999, 1, false, Txt.EnterByGold, EntryFee.Gold)]
    public void An_entry_is_paid_by_cash_else_a_video_else_gold(int cash, int gold, bool video, Txt? asked, EntryFee by)
    {
        using var game = TestGame.LoggedIn(cash, gold);
        game.State.RV_Show[4] = video;
        game.Tap("play", "players 4", "overs 2", "join");
        if (asked is { } question)
        {
            game.WaitFor(question);
            game.Tap("yes");
        }

        game.WaitFor(PanelType.MATCH_MAKING_PANEL);
        var settings = game.App.GameSettings;
        Assert.Equal((by, GameType.MultiPlayer, 12), (settings.isEntryFeeBy, settings.gameType, settings.gameTurns));

        game.Tap("back");
        Assert.True(game.App.Online.Client.IsDisconnected && game.CanTap("join"));
        // Choosing how to pay takes nothing yet, so leaving before the match starts keeps the
        // purse whole.
        Assert.Equal((cash, gold), (game.State.TotalCash, game.State.TotalCoins));
    }

    [Fact]
    public void With_nothing_to_pay_by_the_road_leads_to_the_store()
    {
        using var game = TestGame.LoggedIn(cash: 999, gold: 0);
        game.State.RV_Show[4] = false;
        game.Tap("play", "join", "yes");
        game.WaitFor(PanelType.STORE);
    }

    [Fact]
    public void On_a_slow_network_the_lobby_says_so_and_its_home_button_goes_home()
    {
        using var game = TestGame.LoggedIn();
        game.Platform.Device.NetworkClass = "3G";
        game.Tap("play", "join");
        game.WaitFor(Txt.SlowNetwork);
        game.Tap("home");
        Assert.Equal((PanelType.LANDING_PAGE, false), (game.App.Panels.currentPanel, game.App.PopUp.IsPopUpShowing));
    }

    [Fact]
    public void A_demo_umpire_is_one_not_owned_and_is_lent_but_not_kept()
    {
        using var game = TestGame.LoggedIn();
        game.App.Prefs.SetInt(Keys.GamesPlayedCount, 3);
        // With 1 and 3 owned the loan falls on 2. It lives in the state alone: the stored choice
        // stays 0, while the stored count of games drops from 3 to 0.
        game.State.UmpirePurchased[1] = game.State.UmpirePurchased[3] = 1;
        game.Tap("play", "join", "yes");
        game.WaitFor(PanelType.MATCH_MAKING_PANEL);
        var prefs = game.App.Prefs;
        Assert.Equal(2, game.State.UmpireSelected);
        Assert.Equal((0, 0), (prefs.GetInt(Keys.UmpireSelected), prefs.GetInt(Keys.GamesPlayedCount)));
    }

    [Fact]
    public void A_friend_joins_by_the_shared_code_however_it_is_typed_and_the_host_starts()
    {
        using var server = new TestServer();
        using var host = TestGame.LoggedIn(options: new() { Server = server, Seed = 1 });
        using var guest = TestGame.LoggedIn(options: new() { Server = server, Seed = 2 });
        host.Tap("play with friends", "overs 3", "create", "share");
        var shared = host.App.Stage.Clipboard.Text;
        Assert.StartsWith("Hey! It's ", shared);

        guest.Tap("play with friends", "join", "join now");
        guest.WaitFor(Txt.EnterRoomCodeFirst);
        guest.Tap("yes");
        // The whole shared message is typed, in lower case and with spaces around it, so the code
        // has to be picked out of it.
        guest.Type("room code", $" {shared.ToLowerInvariant()} ");
        guest.Press(Key.Enter);
        guest.WaitUntil(() => Together(host.CanTap("start")));
        Assert.False(guest.Shows("start") || guest.Shows("share"));

        host.Tap("start");
        guest.WaitUntil(() => Together(guest.App.Scene is BoardScene));
        Assert.Equal(18, guest.App.GameSettings.gameTurns);

        // The argument is worked out before the call, so the answer describes the games as they
        // were before this step. Stepping here keeps host and server moving while the guest waits.
        bool Together(bool done)
        {
            server.Time.Advance(TimeSpan.FromSeconds(host.Options.FrameSeconds));
            host.Step();
            return done;
        }
    }

    [Fact]
    public void A_quick_pick_takes_three_friends_at_most_and_names_the_room_by_the_sorted_group()
    {
        using var game = TestGame.LoggedIn();
        foreach (var id in new[] { "zz", "zy", "zx", "zw" })
        {
            game.App.Online.Friends.addInToRoomFriendList(id, id, "");
        }

        game.Tap("play with friends", "quick pick", "pick 0", "pick 1", "pick 2", "pick 3", "start group");
        game.WaitFor(Txt.TooManyFriends);
        // Pick 1 is tapped a second time to drop zy, the second friend added, which is why ZY is
        // missing from the room's name.
        game.Tap("yes", "pick 1", "start group");
        game.WaitFor(PanelType.MATCH_MAKING_PANEL);
        Assert.Equal($"{game.UserId.ToUpperInvariant()}|ZW|ZX|ZZ", game.App.Online.FriendRoom?.roomIdFromCvServer);

        // Such a room shows no code, but its empty seats take invites like any other friend room's.
        game.Wait(1);
        Assert.True(game.CanTap("invite 1"));
    }

    [Fact]
    public void Gold_offered_for_a_match_that_was_called_off_is_not_charged_in_a_friend_room()
    {
        using var party = new Party(2);
        var (host, guest) = (party[0], party[1]);
        (guest.State.TotalCash, guest.State.RV_Show[4]) = (0, false);
        var gold = guest.Server.GoldOf(guest.UserId);
        // With no cash and no video the yes offers gold, and back calls the match off; that offer
        // must not carry over into the friend room.
        party.Tap(guest, "play", "join", "yes", "back");

        party.Tap(host, "play with friends", "create", "share");
        guest.App.Intents.onNewIntent($"challengedata|1|Host|{host.App.Online.FriendRoom?.roomIdFromCvServer}");
        party.Tap(guest, "yes");
        party.Tap(host, "start");
        party.WaitUntil(() => guest.State.MatchID > 0);
        Assert.Equal((gold, gold), (guest.Server.GoldOf(guest.UserId), guest.State.TotalCoins));
    }

    /// <summary>
    /// An error status and an empty body are told in a pop-up; a well-formed answer without a code
    /// returns the player silently, with create ready to tap again.
    /// </summary>
    [Theory]
    [InlineData("""{"status": 500}""", true)]
    [InlineData("", true)]
    [InlineData("{}", false)]
    public void With_no_room_code_the_player_is_back_at_the_panel(string answer, bool isTold)
    {
        using var game = TestGame.LoggedIn();
        game.Platform.Http.Answer("/multi/lobby", answer);
        game.Tap("play with friends", "create");
        game.Wait(1);
        Assert.Equal((isTold, !isTold), (game.App.PopUp.IsPopUpShowing, game.CanTap("create")));
    }

    [Fact]
    public void Pass_and_play_opens_on_five_overs_and_starts_with_two_people()
    {
        using var game = TestGame.LoggedIn();
        // Twenty overs are chosen and then closed away, so the second opening has to start afresh:
        // 5 overs of 6 turns give 30.
        game.Tap("pass and play", "overs 20", "close", "pass and play", "start");
        game.WaitFor(SceneName.OneVsOneMode);
        Assert.Equal((30, 2), (game.App.GameSettings.gameTurns, game.Match.Board.playerList.Count));
    }
}
