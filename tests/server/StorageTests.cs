/*
 * Compares each provider's migrations with the current model, so a model changed without a new
 * migration fails. The comparison opens no connection, hence the bare SQLite connection and a host
 * that need not answer.
 */
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore;
using Npgsql;

namespace Wicketfold.Server.Tests;

public sealed class StorageTests
{
    [Fact]
    public void Each_database_has_migrations_for_every_table_of_the_model()
    {
        using var sqlite = new Tables(new SqliteConnection());
        using var postgres = new PostgresTables(NpgsqlDataSource.Create("Host=localhost"));
        Assert.False(sqlite.Database.HasPendingModelChanges(), "SQLite lacks a migration.");
        Assert.False(postgres.Database.HasPendingModelChanges(), "PostgreSQL lacks a migration.");
    }
}
