/*
 * Manages each player's own list of friends, finds players by name and shows whom they met lately.
 * Friendships point one way, so adding or removing touches only the caller's list. List and Search
 * send players as text joined by "|", built from Presence and Card, and Entries adds whether each
 * is already a friend.
 */
namespace Wicketfold.Server;

/// <summary>A player's friends and recent opponents, and the search for other players.</summary>
internal sealed class FriendEndpoints(PushService push) : IEndpoints
{
    private const int MostFriends = 200;
    private const int MostFound = 30;
    private const int MatchesRemembered = 10;

    public void Map(Api api)
    {
        api.Get("/friends/list", List);
        api.Get("/friends/search/{**name}", Search);
        api.Get("/friends/addrequest/{uid}", Add);
        api.Get("/friends/remove/{uid}", Remove);
    }

    private Answer List(Call call)
    {
        var friends = FriendsOf(call);
        return Answer.Ok(new
        {
            list = friends.ConvertAll(friend => $"{Presence(friend)}|{Card(friend)}"),
            recentlyPlayedList = Entries(RecentOpponents(call), friends),
        });
    }

    private Answer Search(Call call)
    {
        // Routing decodes every escape in a path but that of the slash.
        var name = call.Input.Text("name").Replace("%2F", "/", StringComparison.OrdinalIgnoreCase);
        // Lower case matches SearchKey, which holds the names folded the same way.
        var (me, wanted) = (call.Player.Id, name.Trim().ToLowerInvariant());

        // A blank search, or one with "|", finds nobody without asking the index: Names strips
        // that character from display names. One more than MostFound is requested because the
        // player may be among the matches and is dropped afterwards. Shorter names come first, so
        // a close match ranks above a longer name that merely contains the text.
        var found = wanted == "" || wanted.Contains('|') ? [] : NameIndex.Find(call.Tables, wanted, MostFound + 1)
            .AsNoTracking()
            .Where(player => player.Id != me)
            .OrderBy(player => player.Name.Length)
            .ThenBy(player => player.SearchKey)
            .Take(MostFound)
            .ToList();
        return Answer.Ok(new { list = Entries(found, FriendsOf(call)) });
    }

    private static Answer Add(Call call)
    {
        var (me, friend) = (call.Player.Id, call.OtherPlayer("uid").Id);
        // Adding a friend twice succeeds without a second row, which the primary key would refuse.
        // This comes before the limit, so a full list still accepts a friend already on it.
        if (call.Tables.Friendships.Find(me, friend) is not null)
        {
            return Answer.Done;
        }

        if (call.Tables.Friendships.Count(friendship => friendship.PlayerId == me) >= MostFriends)
        {
            throw Refused.NotNow("Your list of friends is full.");
        }

        call.Tables.Add(new Friendship { PlayerId = me, FriendId = friend });
        return Answer.Done;
    }

    private static Answer Remove(Call call)
    {
        var (me, friend) = (call.Player.Id, call.OtherPlayer("uid").Id);
        // Removing someone who is not on the list deletes nothing and still succeeds.
        call.Tables.Friendships.Where(known => known.PlayerId == me && known.FriendId == friend).ExecuteDelete();
        return Answer.Done;
    }

    private static List<Player> FriendsOf(Call call)
    {
        var me = call.Player.Id;
        return [.. from friendship in call.Tables.Friendships
                   join friend in call.Tables.Players on friendship.FriendId equals friend.Id
                   where friendship.PlayerId == me
                   orderby friend.SearchKey
                   select friend];
    }

    private static IEnumerable<Player> RecentOpponents(Call call)
    {
        var (me, seats) = (call.Player.Id, call.Tables.Seats);
        var mine = seats.Where(seat => seat.PlayerId == me).OrderByDescending(seat => seat.MatchId);
        // Takes the player's ten latest seats, then joins the other seats of those matches to
        // their players. The limit counts matches, not opponents, so a match with three others
        // adds up to three.
        var met = from seat in mine.Take(MatchesRemembered)
                  join other in seats on seat.MatchId equals other.MatchId
                  join player in call.Tables.Players on other.PlayerId equals player.Id
                  where player.Id != me
                  orderby seat.MatchId descending, player.SearchKey
                  select player;
        // Runs in memory and keeps the first occurrence, so someone met in several matches stays
        // at the place of the latest one.
        return met.AsEnumerable().DistinctBy(player => player.Id);
    }

    /// <summary>
    /// The game splits these by position, so a new field or a changed order would shift what it
    /// reads.
    /// </summary>
    private static string Card(Player player) => $"{player.Id}|{player.Name}|{player.LoginType}|{player.Picture}";

    /// <summary>
    /// An online stranger starts with "1|0|" and an offline friend with "0|1|". List leaves out the
    /// second flag for friends, as it would be 1 for all of them.
    /// </summary>
    private List<string> Entries(IEnumerable<Player> players, List<Player> friends) =>
        [.. players.Select(player =>
            $"{Presence(player)}|{(friends.Exists(friend => friend.Id == player.Id) ? 1 : 0)}|{Card(player)}")];

    private int Presence(Player player) => push.IsOnline(player.Id) ? 1 : 0;
}
