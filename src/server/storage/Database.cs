using System.Data;
using Microsoft.Data.Sqlite;

namespace Wicketfold.Server;

/// <summary>The SQLite database. It runs one transaction at a time, so nothing can be claimed twice.</summary>
public sealed class Database(SqliteConnection connection) : IDisposable
{
    private readonly SemaphoreSlim turn = new(1);
    private readonly Tables tables = new(connection);
    private bool isReady;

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

    /// <summary>Commits what the work changed, or nothing if it throws.</summary>
    public async Task<T> TransactAsync<T>(Func<Tables, T> work)
    {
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
        tables.Dispose();
        connection.Dispose();
    }

    private void Prepare()
    {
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
