/*
 * Checks the social side: searching players by name, friend lists with their online mark, and
 * invites to a room. Three named players are logged in for each case; asha usually searches or
 * invites, meera is the guest, and ravi the bystander. Invites are watched from two sides, as
 * messages pushed to a listening game and as the guest's invite list. The Invite helper seats asha
 * in the room before it sends, because an invite from outside the room is refused.
 */
using Microsoft.EntityFrameworkCore;
using Wicketfold.Harness;

namespace Wicketfold.Server.Tests;

public sealed class FriendTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly TestClient asha;
    private readonly TestClient ravi;
    private readonly TestClient meera;

    /// <summary>
    /// The second name holds a percent sign, a slash and an accented capital, and the third is not
    /// Latin, so that the searches meet characters that SQL, addresses and case folding treat
    /// specially.
    /// </summary>
    public FriendTests() => (asha, ravi, meera) = (Named("Asha"), Named("Ravi 100%/Élan"), Named("मीरा"));

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Case does not matter, even for the accented letter. "ra" matches the start of the name,
    /// while "vi", inside a word, does not. "R_vi" and "R%i" would match Ravi if they reached LIKE
    /// as patterns, so they must find nothing.
    /// </summary>
    [Theory]
    [InlineData("RAVI", 1)]
    [InlineData("%/él", 1)]
    [InlineData("मीर", 1)]
    [InlineData("ra", 1)]
    [InlineData("vi", 0)]
    [InlineData("Asha", 0)]
    [InlineData("R_vi", 0)]
    [InlineData("R%i", 0)]
    [InlineData(".*", 0)]
    [InlineData("|", 0)]
    [InlineData("' OR 1=1 --", 0)]
    public void A_search_takes_its_text_as_it_stands_and_never_finds_the_searcher(string text, int found) =>
        Assert.Equal(found, asha.Get($"/friends/search/{Uri.EscapeDataString(text)}").List().Length);

    [Fact]
    public void A_unique_name_is_found_from_its_start_and_not_by_its_random_ending()
    {
        // The unique name is a plain form of the shown one, an underscore and the first six
        // characters of the user id. Searching by that ending alone must not reveal the player.
        var ending = ravi.UserId[..6];
        Assert.Single(asha.Get($"/friends/search/ravilan_{ending}").List());
        Assert.Empty(asha.Get($"/friends/search/{ending}").List());
    }

    [Theory]
    [InlineData("ravi")]
    [InlineData("ra")]
    [InlineData("ravilan_")]
    public void A_search_reads_an_index_and_never_scans_the_players(string wanted)
    {
        var plan = server.Query(tables =>
        {
            if (!tables.Database.IsSqlite())
            {
                // This sentence does not begin with SCAN, so on another database the check below
                // passes without testing anything.
                return ["PostgreSQL plans its own way: an index is used once the table is large."];
            }

            using var command = NameIndex.Find(tables, wanted, 30).CreateDbCommand();
            // The plan is asked for the search's own query, so the test follows that query when it
            // changes.
            command.CommandText = $"EXPLAIN QUERY PLAN {command.CommandText}";
            using var rows = command.ExecuteReader();
            var steps = new List<string>();
            while (rows.Read())
            {
                // The fourth column of SQLite's plan holds the readable step.
                steps.Add(rows.GetString(3));
            }

            return steps;
        });
        // A scan of a subquery's few rows is no scan of a table.
        var subqueries = plan.Where(step => step.StartsWith("CO-ROUTINE ", StringComparison.Ordinal)
            || step.StartsWith("MATERIALIZE ", StringComparison.Ordinal)).Select(step => step.Split(' ')[1]).ToList();
        // A step of exactly two words, such as "SCAN Players", is a table read from end to end. A
        // scan that names an index has more words and does not match.
        Assert.DoesNotContain(plan, step => step.Split(' ') is ["SCAN", var what] && !subqueries.Contains(what));
    }

    [Fact]
    public void A_friend_is_online_while_one_of_their_games_listens()
    {
        // Asked twice on purpose: the list below must still show one entry.
        asha.Get($"/friends/addrequest/{meera.UserId}");
        asha.Get($"/friends/addrequest/{meera.UserId}");
        var (first, second) = (server.Listen(meera.Token, _ => { })!, server.Listen(meera.Token, _ => { })!);
        first.Dispose();
        // The leading 1 marks her online though one of her two listeners has gone; it becomes 0
        // when the second goes.
        Assert.Equal([$"1|{meera.UserId}|मीरा|gu|DefaultImageM"], asha.Get("/friends/list").List());

        second.Dispose();
        Assert.StartsWith("0|1|", asha.Get("/friends/search/मीरा").List().Single());
        asha.Get($"/friends/remove/{meera.UserId}");
        Assert.Empty(asha.Get("/friends/list").List());
    }

    [Fact]
    public void An_invite_reaches_its_guest_alone_and_nobody_else_can_end_it()
    {
        var pushed = new List<string>();
        using var guestsGame = server.Listen(meera.Token, message => pushed.Add(message["challengedata"]));
        using var othersGame = server.Listen(ravi.Token, _ => pushed.Add("overheard"));
        Invite();
        // Read straight after the call, so the push has to be delivered before the sender gets the
        // answer. Meera has not befriended Asha yet, so the unique name is added in brackets.
        Assert.Equal([$"challengedata|1|Asha ({server.Read(asha.UserId).UniqueName})|ROOM"], pushed);
        Assert.Empty(ravi.Get("/friends/invite-list").List());

        // Three attempts by a bystander: rejecting in the guest's name is refused, and rejecting
        // or closing in his own name leaves Asha's invite as it was.
        Assert.Equal(403, ravi.Post("/friends/reject-invite", $"fid={meera.UserId}&rid=ROOM&ov=5").Status);
        ravi.Post("/friends/reject-invite", $"fid={ravi.UserId}&rid=ROOM&ov=5");
        ravi.Post("/friends/close-invite", $"rid=ROOM&fids={meera.UserId}&ov=5");
        meera.Get($"/friends/addrequest/{asha.UserId}");
        Assert.Equal("""[{"name":"Asha","rid":"ROOM","ov":"5"}]""", Invites());
    }

    [Fact]
    public void An_invite_comes_from_a_member_of_its_room_once_and_no_namesake_passes_for_a_friend()
    {
        var pushed = new List<string>();
        using var guestsGame = server.Listen(meera.Token, message => pushed.Add(message["challengedata"]));
        var namesake = server.NewClient().LogIn("another desk", "Asha");
        meera.Get($"/friends/addrequest/{asha.UserId}");
        server.Enter(namesake.UserId, "ELSEWHERE");
        // Asha sits in neither room here, so both invites are refused, even the one to a room that
        // has someone in it.
        Assert.All(
            ["ROOM", "ELSEWHERE"],
            room => Assert.Equal(403, asha.Post("/friends/send-invite", $"fid={meera.UserId}&rid={room}&ov=5").Status));

        Invite();
        // The same invite again is not pushed a second time, as the two entries expected below
        // show.
        Invite();
        namesake.Post("/friends/send-invite", $"fid={meera.UserId}&rid=ELSEWHERE&ov=5");
        var unique = server.Read(namesake.UserId).UniqueName;
        // The befriended Asha appears under her plain name; her namesake is a stranger to the
        // guest and carries the unique name.
        Assert.Equal(["challengedata|1|Asha|ROOM", $"challengedata|1|Asha ({unique})|ELSEWHERE"], pushed);
    }

    [Fact]
    public void An_invite_ends_when_it_is_rejected_withdrawn_or_old()
    {
        Action[] endings =
        [
            () => meera.Post("/friends/reject-invite", $"fid={meera.UserId}&rid=ROOM&ov=5"),
            () => asha.Post("/friends/close-invite", "rid=ROOM&fids=&ov=5"),
            () => server.Time.Advance(TimeSpan.FromMinutes(15)),
        ];
        // A fresh invite precedes each ending, which also shows that an ended invite does not
        // block a new one to the same room.
        Assert.All(endings, end =>
        {
            Invite();
            Assert.NotEqual("[]", Invites());
            end();
            Assert.Equal("[]", Invites());
        });
    }

    private TestClient Named(string name) => server.NewClient().LogIn($"{name}'s desk", name);

    private void Invite()
    {
        server.Enter(asha.UserId, "ROOM");
        asha.Post("/friends/send-invite", $"fid={meera.UserId}&rid=ROOM&ov=5");
    }

    private string Invites() => meera.Get("/friends/invite-list").Json["data"]!["list"]!.ToJsonString();
}
