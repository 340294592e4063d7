/*
 * Takes two games in one party from strangers to friends: they find each other by search, the host
 * invites, both play and chat, and afterwards each lists the other as a friend. Steps lean on the
 * ones before, so their order matters: the invite needs the friendship, and the recent tab needs
 * the finished match. The theory walks the road twice, once for each way of accepting.
 */
namespace Wicketfold.Game.Tests.Online;

public sealed class FriendsRoadTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Two_strangers_become_friends_play_chat_and_remember_each_other(bool acceptsThePush)
    {
        using var party = new Party(2);
        var (host, guest) = (party[0], party[1]);
        var (hostName, guestName) = (host.State.UserName, guest.State.UserName);
        Befriend(party, guest, hostName);
        party.Tap(guest, "back");
        Befriend(party, host, guestName);

        party.Tap(host, $"invite {guestName}", "start match", "overs 2", "create match");
        party.WaitUntil(() => guest.App.PopUp.Current?.title == Txt.MatchInviteTitle);
        // Saying no to the pop-up must leave the invite in the tab, where the second run accepts
        // it by the host's name.
        party.Tap(guest, acceptsThePush ? ["yes"] : ["no", "friends", "invites tab", $"accept {hostName}"]);
        party.Tap(host, "start");
        party.WaitUntil(() => party.Games.All(game => game.App.GameSettings.gameStarted));

        party.Tap(host, "chat", "emoji 3");
        party.WaitUntil(() => guest.Shows("said 3"));
        party.Tap(guest, "chat");
        var phrase = guest.Find<SlabButton>("phrase 2").Descendants().OfType<Label>().Single().Shown;
        party.Tap(guest, "phrase 2");
        party.WaitUntil(() => host.Texts.Contains(phrase));

        party.PlayToTheEnd(party.Games);
        party.Playing.Clear();
        foreach (var (game, opponent) in new[] { (host, guestName), (guest, hostName) })
        {
            party.Tap(game, "home");
            party.WaitUntil(() => game.App.Menu is not null);
            game.WaitForQuiet();
            // The rewards panel opens by itself on the way home, so it is closed before the
            // friends button is tapped.
            game.WaitFor(PanelType.FREE_REWARDS);
            game.Press(Key.Escape);
            party.Tap(game, "friends", "recent tab");
            Assert.True(game.Find<FriendListInfo>($"player {opponent}").Player.IsFriend);
            party.Tap(game, "invites tab");
            Assert.Contains("0 pending", game.Texts);
        }
    }

    private static void Befriend(Party party, TestGame game, string name)
    {
        party.Tap(game, "friends", "find players");
        // Typed in lower case but tapped below by its true spelling, so the search has to ignore
        // case.
        game.Type("search name", name.ToLowerInvariant());
        party.Tap(game, "search", $"befriend {name}");
        party.WaitUntil(() => game.CanTap($"unfriend {name}"));
        party.Tap(game, "friends tab");
        Assert.True(game.Find<FriendListInfo>($"player {name}").Player.IsOnline);
    }
}
