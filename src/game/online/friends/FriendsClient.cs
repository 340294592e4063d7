/*
 * Turns the friends panel's requests into server calls, and the answers into Acquaintance and
 * ReceivedInvite records. GetList, ChangeFriend and Post carry the calls and check for internet
 * before they start one on the current scene; GetInvitesList makes its own quieter check. Guests
 * known by name alone come from the saved state, not from the server, and are added after the
 * recent opponents. Loading the friends list also fetches the invites, which reach their listeners
 * through InvitesReceived.
 */
using System.Globalization;

namespace Wicketfold.Game.Online;

/// <summary>The calls about friends and invites. Their answers are dropped once the scene has changed.</summary>
public sealed class FriendsClient(App app)
{
    private const int GuestsShown = 20;

    public event Action<IReadOnlyList<ReceivedInvite>>? InvitesReceived;

    /// <summary>Hands over the friends and the recent opponents, those online first.</summary>
    public void GetFriendsList(Action<List<Acquaintance>, List<Acquaintance>> show) => GetList("/friends/list", data =>
        show(
            [.. OnlineFirst(Read(data["list"], Acquaintance.ParseFriend))],
            [.. OnlineFirst(Read(data["recentlyPlayedList"], Acquaintance.ParsePlayer)), .. GuestsMet()]),
        then: GetInvitesList);

    /// <summary>
    /// Escaping keeps a name with a slash or a space within one segment of the path.
    /// </summary>
    public void SearchFriendsList(string searchName, Action<List<Acquaintance>> show) => GetList(
        $"/friends/search/{Uri.EscapeDataString(searchName)}",
        data => show([.. Read(data["list"], Acquaintance.ParsePlayer)]));

    public void AddFriend(string friendUID, Action done) => ChangeFriend("/friends/addrequest/", friendUID, done);

    public void RemoveFriend(string friendUID, Action done) => ChangeFriend("/friends/remove/", friendUID, done);

    /// <summary>Runs in the background: it shows no pop-up and leaves the overlay to whoever put it up.</summary>
    public void GetInvitesList()
    {
        // Nothing is requested while TOKEN is empty.
        if (app.Ads.CheckForInternet() && app.State.TOKEN != "")
        {
            app.Scene?.Start(app.Server.Get("/friends/invite-list", OnInvites));
        }
    }

    public void SendInvite(string uID, string roomID, int overs)
    {
        // An invite to the shared guest id stops here, so callers may pass on their whole queue
        // unfiltered.
        if (app.Ads.RequireInternet() && uID != Acquaintance.DummyUser)
        {
            Post("/friends/send-invite", new() { ["fid"] = uID, ["rid"] = roomID, ["ov"] = Text(overs) }, answer =>
            {
                if (answer.jsonData == "")
                {
                    app.Analytics.logEvent("Frnd_Inv_sent");
                }
            });
        }
    }

    public void RejectInvite(string uID, string roomID, string overs) =>
        Post("/friends/reject-invite", new() { ["fid"] = uID, ["rid"] = roomID, ["ov"] = overs });

    public void RemoveInvitesOnCloseRoom(string fids, string roomID, int overs) =>
        Post("/friends/close-invite", new() { ["rid"] = roomID, ["fids"] = fids, ["ov"] = Text(overs) });

    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A malformed entry parses to null and OfType drops it, so the rest of the list survives. For
    /// ParseFriend, "1|7|Ann" lacks the login and picture and is left out.
    /// </summary>
    private static IEnumerable<Acquaintance> Read(Json list, Func<string, Acquaintance?> parse) =>
        list.Items.Select(entry => parse(entry.Text)).OfType<Acquaintance>();

    /// <summary>
    /// The sort is stable: within the online and the offline players, the server's order is kept.
    /// </summary>
    private static IEnumerable<Acquaintance> OnlineFirst(IEnumerable<Acquaintance> players) =>
        players.OrderByDescending(player => player.IsOnline);

    /// <summary>The guests met, with one more, and no more of them than are shown.</summary>
    internal static string WithGuestMet(string recents, string name) => string.Join(
        '|',
        recents.Split('|', StringSplitOptions.RemoveEmptyEntries).Append(name).TakeLast(GuestsShown));

    /// <summary>
    /// The last 20 are taken before repeats are removed, so fewer rows may result: if Ann fills
    /// three of the 20 places and nobody else repeats, 18 guests are shown.
    /// </summary>
    private IEnumerable<Acquaintance> GuestsMet() => app.State.OfflineRecents
        .Split('|', StringSplitOptions.RemoveEmptyEntries)
        .TakeLast(GuestsShown)
        .Distinct()
        .Select(Acquaintance.MetOffline);

    private void OnInvites(ResponseData answer)
    {
        if (answer.Status == 200)
        {
            // Invites without a room code are left out. Listeners are called even when none
            // remain, so they can empty their list.
            InvitesReceived?.Invoke([.. answer.Data["list"].Items
                .Select(item => new ReceivedInvite(item["name"].Text, item["rid"].Text, item["ov"].Text))
                .Where(invite => invite.roomID != "")]);
        }
    }

    /// <summary>
    /// Fetches under the loading overlay. The follow-up in then starts only after the answer has
    /// been read and the overlay taken down.
    /// </summary>
    private void GetList(string path, Action<Json> read, Action? then = null)
    {
        if (!app.Ads.RequireInternet())
        {
            return;
        }

        app.Loading.On();
        app.Scene?.Start(app.Server.Get(path, answer =>
        {
            // An empty body skips read, so the lists keep what they show, but the overlay still
            // goes and then still runs.
            if (answer.jsonData != "")
            {
                read(answer.Data);
            }

            app.Loading.Off();
            then?.Invoke();
        }));
    }

    private void ChangeFriend(string path, string friendUID, Action done)
    {
        // The id is tested first, so a guest known by name does not even set off the internet
        // check. done runs on success alone; a failed change leaves the lists as they were.
        if (friendUID != Acquaintance.DummyUser && app.Ads.RequireInternet())
        {
            app.Scene?.Start(app.Server.Get(path + Uri.EscapeDataString(friendUID), answer =>
            {
                if (answer.isSuccess)
                {
                    done();
                }
            }));
        }
    }

    private void Post(string path, Dictionary<string, string> form, Action<ResponseData>? answered = null)
    {
        if (app.Ads.RequireInternet())
        {
            // Callers that need no answer leave answered out and get a handler that does nothing.
            app.Scene?.Start(app.Server.Post(path, form, answered ?? (_ => { })));
        }
    }
}
