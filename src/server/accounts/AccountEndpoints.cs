/*
 * Opens, uses and ends sessions. Authentication turns a guest's "did" or a proven account into a
 * hashed identity and opens a session for it, whether or not a player has that identity.
 * Registering then creates the player, while logging in greets an existing one; both require the
 * type that the session was opened with. The identity is the link between sessions and player, so
 * signing out ends one session and deletion ends all that share it.
 */
namespace Wicketfold.Server;

/// <summary>The three steps of a login, signing out, and deleting an account.</summary>
internal sealed class AccountEndpoints(
    ServerOptions options,
    ServerSettings settings,
    IdTokenVerifier verifier,
    PushService push,
    SessionLife life) : IEndpoints
{
    private const string Guest = "gu";
    private const string Account = "gp";
    private const int SessionsKept = 8;

    private readonly int unprovedKept = settings.Bounds.UnregisteredSessions;
    /// <summary>
    /// Counts every authentication, registered or not. With 4,000 sessions kept, each 100th call
    /// sweeps; below 40 the division gives 0, and Math.Max turns that into a sweep on every call
    /// instead of a division by zero.
    /// </summary>
    private int authsSinceSweep;

    public void Map(Api api)
    {
        api.PostForAnybody("/users/auth", IdentifyAsync, Authenticate);
        api.PostForAnybody("/users/register", Register);
        api.PostForAnybody("/users/login", LogIn);
        api.Get("/users/logout", LogOut);
        api.Get("/account/delete", Delete);
    }

    /// <summary>
    /// The type is hashed together with the value, so a guest and an account that both send "7" get
    /// different identities. An unknown type and a failed proof end in the same refusal.
    /// </summary>
    private async Task<string> IdentifyAsync(Input input) => input.Text("type") switch
    {
        Guest => Secrets.Hash($"{Guest}:{input.Text("did")}"),
        Account when await verifier.ProvesAsync(input.Header("id-token"), input.Text("uuid")) =>
            Secrets.Hash($"{Account}:{input.Text("uuid")}"),
        _ => throw new Refused(401, "This login cannot be verified."),
    };

    private Answer Authenticate(Call call, string identity)
    {
        // Of the tokens of nobody registered, the newest are kept: a sweep after every fortieth of them.
        if (Interlocked.Increment(ref authsSinceSweep) % Math.Max(1, unprovedKept / 40) == 0)
        {
            // A session belongs to nobody registered when no player has its identity.
            // ExecuteDelete removes the rows in the database without loading them.
            var players = call.Tables.Players;
            call.Tables.Sessions.Where(old => !players.Any(player => player.Identity == old.Identity))
                .OrderByDescending(old => old.Id)
                .Skip(unprovedKept)
                .ExecuteDelete();
        }

        // The table gets only the token's hash, so the token must go back in this answer: it
        // cannot be read from the session later.
        var token = life.NewToken();
        var session = new Session
        {
            TokenHash = Secrets.Hash(token),
            Identity = identity,
            LoginType = call.Input.Text("type"),
        };
        // Leaves the seven newest, so that the session added next makes eight; a ninth login drops
        // the oldest.
        call.Tables.Sessions.Where(old => old.Identity == identity)
            .OrderByDescending(old => old.Id)
            .Skip(SessionsKept - 1)
            .ExecuteDelete();
        call.Tables.Add(session);
        // An identity without a player gets the text "false" as its uid, not a JSON boolean.
        return Answer.Ok(new { token, uid = call.Tables.PlayerOf(session)?.Id ?? "false" });
    }

    private Answer Register(Call call)
    {
        CheckLoginType(call);
        if (call.IsRegistered)
        {
            throw new Refused(409, "This user is already registered.");
        }

        var name = Names.Display(call.Input.Optional("name"), options.Chance);
        // The name must be settled first, because the id is chosen so that the unique name made
        // from both is free too.
        var id = UnusedId(call.Tables, name);
        var player = new Player
        {
            Id = id,
            Identity = call.Session.Identity,
            LoginType = call.Session.LoginType,
            Name = name,
            UniqueName = Names.Unique(name, id),
            SearchKey = $"{name}|{Names.Unique(name, id)}".ToLowerInvariant(),
        };
        player.AddCash(settings.Configuration.WelcomeCash);
        player.AddGold(settings.Configuration.WelcomeGold);
        call.Tables.Add(player);
        NameIndex.Add(call.Tables, player);
        return Welcome(call, player, isNew: true);
    }

    private static Answer LogIn(Call call)
    {
        CheckLoginType(call);
        // The refusal is made with 404 but travels with HTTP status 200, so a client must read the
        // answer itself to tell the two outcomes apart.
        return call.IsRegistered
            ? Welcome(call, call.Player, isNew: false)
            : Answer.Refusal(404, "This user is not registered.") with { HttpStatus = 200 };
    }

    private Answer LogOut(Call call)
    {
        call.Tables.Remove(call.Session);
        // Passes the token's hash, to name this session alone; Delete passes just the player.
        push.Forget(call.Player.Id, call.Session.TokenHash);
        return Answer.Done;
    }

    private Answer Delete(Call call)
    {
        var identity = call.Session.Identity;
        // Includes the caller's own session. One left behind could register a new player under the
        // same identity.
        call.Tables.Sessions.Where(session => session.Identity == identity).ExecuteDelete();
        call.Tables.Remove(call.Player);
        push.Forget(call.Player.Id);
        return Answer.Done;
    }

    private static void CheckLoginType(Call call)
    {
        // A session opened as "gu" cannot go on as "gp": the type in the request must repeat the
        // stored one.
        if (call.Session.LoginType != call.Input.Text("type"))
        {
            throw Refused.Malformed("type");
        }
    }

    private static Answer Welcome(Call call, Player player, bool isNew) => Answer.Ok(new
    {
        token = call.Input.Header("token"),
        uid = player.Id,
        d_name = player.Name,
        name = player.UniqueName,
        is_ftu = isNew ? 1 : 0,
    });

    private string UnusedId(Tables tables, string name)
    {
        while (true)
        {
            var id = options.Chance.GetHexString(16, lowercase: true);
            var uniqueName = Names.Unique(name, id);
            // Tests both, since an unused id does not prove that the unique name made from it is
            // unused; either clash draws a new id.
            if (!tables.Players.Any(player => player.Id == id || player.UniqueName == uniqueName))
            {
                return id;
            }
        }
    }
}
