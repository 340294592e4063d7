using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Npgsql;
using Orleans.Runtime;
using Wicketfold.Rooms;
using Wicketfold.Server;
using Account = Wicketfold.Server.Player;

namespace Wicketfold.Harness;

/// <summary>The real server with no socket, on a clock that the test moves and a database of its own.</summary>
public sealed class TestServer : IDisposable
{
    private static readonly Lazy<SqliteConnection> EmptyDatabase = new(Migrate);

    /// <summary>Set by .ci/postgres: the tests then run on PostgreSQL, a database for each server.</summary>
    private static readonly string? Postgres = Environment.GetEnvironmentVariable("WICKETFOLD_POSTGRES");

    private static readonly Lazy<string> EmptyPostgres = new(MigratePostgres);

    private readonly WebApplication app;
    private readonly InlineTransport transport = new();
    private int playersMade;

    /// <param name="settings">Overrides of the settings file, as in "Server:Prices:Dice".</param>
    public TestServer(
        DateTimeOffset? start = null,
        IEnumerable<KeyValuePair<string, string?>>? settings = null,
        HttpMessageHandler? issuer = null,
        Action<IServiceCollection>? replace = null,
        bool overSockets = false,
        LocalCluster? cluster = null)
    {
        Time = new TestClock(start ?? new DateTimeOffset(2030, 3, 4, 9, 0, 0, TimeSpan.Zero));
        Configuration = new ConfigurationBuilder()
            .AddJsonFile(GameServer.SettingsFile)
            .AddInMemoryCollection(settings)
            .Build();
        app = GameServer.Build(new ServerOptions(Configuration)
        {
            Time = Time,
            Chance = new Random(1),
            IssuerHandler = issuer,
            Cluster = cluster,
            JoinCluster = Clustering.Join,
            ReplaceServices = services =>
            {
                services.AddSingleton(_ => NewDatabase()).AddSingleton(new LocalRooms(Time, new Random(1)));
                if (!overSockets)
                {
                    services.AddSingleton<IServer>(transport);
                }

                if (cluster is not null)
                {
                    // The nodes' membership runs on real time; so, then, must the rest.
                    services.AddSingleton<IFatalErrorHandler, Bystander>().AddSingleton(TimeProvider.System);
                }

                replace?.Invoke(services);
            },
        });
        app.StartAsync().GetAwaiter().GetResult();
        Handler = overSockets ? new SocketsHttpHandler { UseProxy = false, ConnectCallback = Dial } : transport;
    }

    public static Uri Address { get; } = new("http://127.0.0.1:7400/");

    /// <summary>Answers on the caller's thread, before it returns, unless another thread is being served.</summary>
    public HttpMessageHandler Handler { get; }

    /// <summary>Where a server over sockets really listens; its handler takes <see cref="Address"/> there.</summary>
    public Uri Socket => new(app.Urls.Single());

    public TestClock Time { get; }
    public IConfiguration Configuration { get; }
    public IServiceProvider Services => app.Services;

    /// <summary>Somebody who has not logged in.</summary>
    public TestClient NewClient() =>
        new(new HttpClient(Handler, disposeHandler: false) { BaseAddress = Address }, Configuration);

    /// <summary>Logs a guest in, registering them the first time.</summary>
    public TestClient NewPlayer(string? deviceId = null) => NewClient().LogIn(deviceId ?? $"device {++playersMade}");

    /// <summary>The push connection, without its socket. Null for a bad token.</summary>
    public IDisposable? Listen(string token, Action<Dictionary<string, string>> deliver) =>
        Services.GetRequiredService<PushService>().ListenAsync(token, deliver).GetAwaiter().GetResult();

    /// <summary>Seats a player in a room of the service, as their game would, with no socket.</summary>
    public void Enter(string userId, string room)
    {
        var rooms = Services.GetRequiredService<IRoomService>();
        var guest = rooms.Connect(userId, new Deaf());
        rooms.ReceiveAsync(guest, Wire.Encode(new Hello("", []))).AsTask().GetAwaiter().GetResult();
        var entry = new CreateRoom(room, new RoomOptions(4), JoinIfExists: true);
        rooms.ReceiveAsync(guest, Wire.Encode(entry)).AsTask().GetAwaiter().GetResult();
    }

    public T Query<T>(Func<Tables, T> work) =>
        Services.GetRequiredService<Database>().TransactAsync(work).GetAwaiter().GetResult();

    public Account Read(string userId) => Query(tables => tables.Players.Single(player => player.Id == userId));

    public void Change(string userId, Action<Account> change) => Query(tables =>
    {
        change(tables.Players.Single(player => player.Id == userId));
        return true;
    });

    public int CashOf(string userId) => Read(userId).Cash;

    public int GoldOf(string userId) => Read(userId).Gold;

    public void Grant(string userId, int cash = 0, int gold = 0) => Change(userId, player =>
    {
        player.AddCash(cash);
        player.AddGold(gold);
    });

    public void SetBalance(string userId, int? cash = null, int? gold = null) =>
        Grant(userId, cash - CashOf(userId) ?? 0, gold - GoldOf(userId) ?? 0);

    /// <summary>Stops at once, saying goodbye to nobody, as a server that is killed.</summary>
    public void Kill()
    {
        app.StopAsync(new CancellationToken(canceled: true)).GetAwaiter().GetResult();
        ((IDisposable)app).Dispose();
    }

    public void Dispose()
    {
        app.StopAsync().GetAwaiter().GetResult();
        ((IDisposable)app).Dispose();
    }

    /// <summary>A node that learns it was taken for dead leaves the other nodes of the process running.</summary>
    private sealed class Bystander : IFatalErrorHandler
    {
        public bool IsUnexpected(Exception exception) => true;

        public void OnFatalException(object? sender = null, string? context = null, Exception? exception = null)
        {
        }
    }

    private async ValueTask<Stream> Dial(SocketsHttpConnectionContext context, CancellationToken cancellation)
    {
        var client = new TcpClient();
        await client.ConnectAsync(Socket.Host, Socket.Port, cancellation).ConfigureAwait(false);
        return client.GetStream();
    }

    private sealed class Deaf : IPeer
    {
        public bool TrySend(byte[] frame) => true;

        public void Close()
        {
        }
    }

    // Copying an empty database is far quicker than migrating a new one.
    private static Database NewDatabase()
    {
        if (Postgres is not null)
        {
            return Database.OnPostgres(CopyOf(EmptyPostgres.Value));
        }

        var connection = InMemory();
        lock (EmptyDatabase)
        {
            EmptyDatabase.Value.BackupDatabase(connection);
        }

        return new Database(connection);
    }

    private static SqliteConnection Migrate()
    {
        var connection = InMemory();
        new Database(connection).TransactAsync(_ => true).GetAwaiter().GetResult();
        return connection;
    }

    private static string MigratePostgres()
    {
        var template = CopyOf("template1");
        using (var database = Database.OnPostgres(template))
        {
            database.TransactAsync(_ => true).GetAwaiter().GetResult();
        }

        NpgsqlConnection.ClearAllPools();
        return new NpgsqlConnectionStringBuilder(template).Database!;
    }

    /// <summary>A new database, made from a template. Copying is far quicker than migrating here too.</summary>
    private static string CopyOf(string template)
    {
        var name = $"test_{Guid.NewGuid():N}";
        using var connection = new NpgsqlConnection(Postgres);
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = $"CREATE DATABASE \"{name}\" TEMPLATE \"{template}\"";
        command.ExecuteNonQuery();
        return new NpgsqlConnectionStringBuilder(Postgres) { Database = name }.ConnectionString;
    }

    private static SqliteConnection InMemory()
    {
        var connection = new SqliteConnection("Data Source=:memory:");
        connection.Open();
        return connection;
    }
}
