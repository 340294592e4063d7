/*
 * Joins routes to handlers. The public methods wrap a handler in its login check and pass it down
 * the private Map overloads to Route, which registers the endpoint and turns a thrown Refused into
 * its answer. A call runs in a fixed order: the body is read, slow preparation is awaited, the
 * transaction opens, the token header gives the session and player, the handler runs, and the
 * answer is written once the transaction has returned. Serve goes straight to Route, past the
 * token lookup and the transaction.
 */
using System.Globalization;

namespace Wicketfold.Server;

/// <summary>A feature's addresses.</summary>
internal interface IEndpoints
{
    void Map(Api api);
}

/// <summary>Maps the game's calls. Each is one transaction, committed before its answer leaves.</summary>
internal sealed class Api(IEndpointRouteBuilder routes)
{
    private readonly Database database = routes.ServiceProvider.GetRequiredService<Database>();
    private readonly TimeProvider time = routes.ServiceProvider.GetRequiredService<TimeProvider>();
    private readonly SessionLife life = routes.ServiceProvider.GetRequiredService<SessionLife>();

    /// <summary>
    /// Constructor arguments come from the services, so T itself need not be registered there.
    /// </summary>
    public void Add<T>() where T : IEndpoints => ActivatorUtilities.CreateInstance<T>(routes.ServiceProvider).Map(this);

    /// <summary>A file or a page, which anybody may fetch.</summary>
    public void Serve(string path, Func<HttpRequest, IResult> serve) =>
        Route(HttpMethods.Get, path, http => serve(http.Request).ExecuteAsync(http));

    public void Get(string path, Func<Call, Answer> handle) => Map(HttpMethods.Get, path, ForPlayers(handle));

    public void Post(string path, Func<Call, Answer> handle) => Map(HttpMethods.Post, path, ForPlayers(handle));

    /// <summary>
    /// With slow work, such as asking the rooms, that is done before the transaction opens, and only for a player.
    /// </summary>
    public void Get<T>(string path, Func<Input, Task<T>> prepare, Func<Call, T, Answer> handle)
        where T : class => Map(HttpMethods.Get, path, ForPlayers(prepare), ForPlayers(handle));

    /// <inheritdoc cref="Get{T}"/>
    public void Post<T>(string path, Func<Input, Task<T>> prepare, Func<Call, T, Answer> handle)
        where T : class => Map(HttpMethods.Post, path, ForPlayers(prepare), ForPlayers(handle));

    /// <summary>A step of the login, whose caller need not be a player yet.</summary>
    public void PostForAnybody(string path, Func<Call, Answer> handle) => Map(HttpMethods.Post, path, handle);

    /// <inheritdoc cref="Get{T}"/>
    public void PostForAnybody<T>(string path, Func<Input, Task<T>> prepare, Func<Call, T, Answer> handle) =>
        Map(HttpMethods.Post, path, prepare, handle);

    private static Func<Call, Answer> ForPlayers(Func<Call, Answer> handle) =>
        call => call.IsRegistered ? handle(call) : throw Refused.LoginExpired();

    /// <summary>
    /// The login is checked again inside the transaction, since it may have ended during the
    /// preparation. A null preparation means that the first check found no player, so the call is
    /// refused even if one has registered since.
    /// </summary>
    private static Func<Call, T?, Answer> ForPlayers<T>(Func<Call, T, Answer> handle) where T : class =>
        (call, prepared) => call.IsRegistered && prepared is not null ? handle(call, prepared)
            : throw Refused.LoginExpired();

    /// <summary>Only a player sets the rooms to work, or learns why his input would be refused.</summary>
    private Func<Input, Task<T?>> ForPlayers<T>(Func<Input, Task<T>> prepare) where T : class => async input =>
        await database.TransactAsync(tables => tables.PlayerOf(tables.SessionOf(input.Header("token"), life)) is { })
            ? await prepare(input) : null;

    /// <summary>
    /// Without a player the headers are left as they are. A second call overwrites the values of
    /// the first, and both must come before the body is written.
    /// </summary>
    private static void WriteTotals(HttpResponse response, Player? player)
    {
        if (player is not null)
        {
            response.Headers["cash"] = player.Cash.ToString(CultureInfo.InvariantCulture);
            response.Headers["coins"] = player.Gold.ToString(CultureInfo.InvariantCulture);
            response.Headers["balance_version"] = player.BalanceVersion.ToString(CultureInfo.InvariantCulture);
            response.Headers["synced"] = player.LastSync;
            response.Headers["seats"] = player.SeatsPaid.ToString(CultureInfo.InvariantCulture);
            response.Headers["profile_details"] = $"{player.Career.Record}|{player.Gender}|{player.Flag}";
        }
    }

    private void Map(string method, string path, Func<Call, Answer> handle) =>
        Map(method, path, (input, response) => TransactAsync(input, response, handle));

    private void Map<T>(string method, string path, Func<Input, Task<T>> prepare, Func<Call, T, Answer> handle) =>
        Map(method, path, async (input, response) =>
        {
            // Awaited outside the transaction, so that slow work does not hold it open. What it
            // learned may be out of date when the handler runs.
            var prepared = await prepare(input);
            return await TransactAsync(input, response, call => handle(call, prepared));
        });

    private void Map(string method, string path, Func<Input, HttpResponse, Task<Answer>> handle) =>
        Route(method, path, async http =>
        {
            // The whole body is in memory before the transaction opens, so a slow upload keeps no
            // transaction waiting.
            var answer = await handle(await Input.ReadAsync(http.Request), http.Response);
            await answer.WriteAsync(http);
        });

    private void Route(string method, string path, RequestDelegate respond) =>
        routes.MapMethods(path, [method], async http =>
        {
            // Catches refusals from reading, preparing and handling alike: a body over the limit
            // becomes a 413 answer here. Other exceptions pass through to the host.
            try
            {
                await respond(http);
            }
            catch (Refused refused)
            {
                await refused.Answer.WriteAsync(http);
            }
        });

    private Task<Answer> TransactAsync(Input input, HttpResponse response, Func<Call, Answer> handle) =>
        database.TransactAsync(tables =>
        {
            var session = tables.SessionOf(input.Header("token"), life);
            var player = tables.PlayerOf(session);

            // A refusal changes nothing, so it carries the totals as they stand now.
            WriteTotals(response, player);
            // Session and player may both be null here; Call refuses with an expired login when a
            // handler asks for one that is missing.
            var answer = handle(new Call(input, tables, time.GetUtcNow().UtcDateTime, session, player));
            // Looks among the tracked entities without a query, so it sees the handler's changes
            // and also a player whom this very call has added, for whom the variable above is
            // still null.
            WriteTotals(response, tables.Players.Local.FirstOrDefault(known => known.Identity == session?.Identity));
            return answer;
        });
}
