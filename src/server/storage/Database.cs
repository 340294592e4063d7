using System.Data;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Wicketfold.Server;

/// <summary>
/// The database. In SQLite it runs one transaction at a time; in PostgreSQL, which several nodes share, every
/// transaction is serialisable and is run again when another got in its way. Either way nothing is claimed twice.
/// </summary>
public sealed class Database : IDisposable
{
    /// <summary>Enough for a claim that a hundred players make at the same moment.</summary>
    private const int MostAttempts = 100;

    private readonly SemaphoreSlim turn = new(1);

    /// <summary>
    /// Transactions on PostgreSQL at once. Each blocks a pool thread while it runs, so that half the pool is always
    /// left for the rest of the server, and for replies these transactions wait on.
    /// </summary>
    private readonly SemaphoreSlim postgresTurns = new(Math.Max(1, Environment.ProcessorCount / 2));
    private readonly SqliteConnection? connection;
    private readonly Tables? tables;
    private readonly NpgsqlDataSource? postgres;
    private bool isReady;

    public Database(SqliteConnection connection) => (this.connection, tables) = (connection, new(connection));

    private Database(NpgsqlDataSource postgres) => this.postgres = postgres;

    public static Database OnPostgres(string connectionString) => new(NpgsqlDataSource.Create(connectionString));

    public static Database In(string? folder)
    {
        if (folder is null)
        {
            return new(new SqliteConnection("Data Source=:memory:"));
        }

        const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        _ = OperatingSystem.IsWindows()
            ? Directory.CreateDirectory(folder)
            : Directory.CreateDirectory(folder, ownerOnly);
        var file = new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, "server.db") };
        return new(new SqliteConnection($"{file};Pooling=false"));
    }

    /// <summary>Commits what the work changed, or nothing if it throws. On PostgreSQL the work may run again.</summary>
    public async Task<T> TransactAsync<T>(Func<Tables, T> work)
    {
        if (postgres is not null)
        {
            return await TransactOnPostgresAsync(postgres, work).ConfigureAwait(false);
        }

        var tables = this.tables!;
        await turn.WaitAsync().ConfigureAwait(false);
        try
        {
            Prepare();
            using var transaction = tables.Database.BeginTransaction();
            var result = work(tables);
            tables.SaveChanges();
            transaction.Commit();
            return result;
        }
        finally
        {
            tables.ChangeTracker.Clear();
            turn.Release();
        }
    }

    public void Dispose()
    {
        tables?.Dispose();
        connection?.Dispose();
        postgres?.Dispose();
    }

    private static bool IsConflict(Exception? failure) => failure switch
    {
        null => false,
        PostgresException { SqlState: PostgresErrorCodes.SerializationFailure or PostgresErrorCodes.DeadlockDetected }
            => true,
        _ => IsConflict(failure.InnerException),
    };

    private async Task<T> TransactOnPostgresAsync<T>(NpgsqlDataSource source, Func<Tables, T> work)
    {
        for (var attempt = 1; ; attempt++)
        {
            await using var context = new PostgresTables(source);
            await MigrateAsync(context).ConfigureAwait(false);
            await postgresTurns.WaitAsync().ConfigureAwait(false);
            try
            {
                // Synchronous from the first statement to the commit: a transaction that holds rows never waits for
                // a pool thread, which all the others may be holding while they wait for those rows.
                using var transaction = context.Database.BeginTransaction(IsolationLevel.Serializable);
                var result = work(context);
                context.SaveChanges();
                transaction.Commit();
                return result;
            }
            catch (Exception failure) when (attempt < MostAttempts && IsConflict(failure))
            {
            }
            finally
            {
                postgresTurns.Release();
            }

            // Another transaction read or wrote the same rows first: this one starts again from what it left, a
            // little later, so that those that collided do not collide again.
            await Task.Delay(TimeSpan.FromMilliseconds(Random.Shared.Next(attempt + 1))).ConfigureAwait(false);
        }
    }

    private async Task MigrateAsync(PostgresTables context)
    {
        if (isReady)
        {
            return;
        }

        await turn.WaitAsync().ConfigureAwait(false);
        try
        {
            if (!isReady)
            {
                // Nodes that start together take turns: the migrator holds a lock in the database.
                await context.Database.MigrateAsync().ConfigureAwait(false);
                isReady = true;
            }
        }
        finally
        {
            turn.Release();
        }
    }

    private void Prepare()
    {
        var (connection, tables) = (this.connection!, this.tables!);
        if (isReady)
        {
            return;
        }

        if (connection.State != ConnectionState.Open)
        {
            connection.Open();
        }

        tables.Database.ExecuteSqlRaw("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA foreign_keys = ON");
        if (tables.Database.GetPendingMigrations().Any())
        {
            // A server killed while migrating leaves its lock behind, and the next one would wait for ever.
            tables.Database.ExecuteSqlRaw("DROP TABLE IF EXISTS __EFMigrationsLock");
            tables.Database.Migrate();
        }

        isReady = true;
    }
}
