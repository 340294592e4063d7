/*
 * Keeps Orleans' membership table in two PostgreSQL tables: one holds a version and its tag for
 * the cluster, the other a serialized entry and a tag for each node. InitializeMembershipTable
 * creates both, so it has to run before the rest. InsertRow and UpdateRow advance the version row
 * first, then write the node's row, and commit only if both took effect. Tags leave here as
 * decimal strings and come back to be compared as integers in SQL.
 */
using System.Globalization;
using Npgsql;
using Orleans.Runtime;
using Orleans.Serialization;

namespace Wicketfold.Server;

/// <summary>
/// The cluster's membership, in the database that its nodes share: every change is checked against the version that
/// its writer read, so that two nodes never both believe they changed it.
/// </summary>
internal sealed class PostgresMembership(NpgsqlDataSource source, Serializer<MembershipEntry> entries)
    : IMembershipTable
{
    private const string Cluster = "wicketfold";

    public async Task InitializeMembershipTable(bool tryInitTableVersion)
    {
        await using var transaction = await BeginAsync();
        // The advisory lock lasts until the transaction ends, so nodes that start together create
        // the tables in turn; CREATE TABLE IF NOT EXISTS can fail when two sessions run it at
        // once. The last insert leaves the version of a cluster already running as it is.
        await RunAsync(transaction, """
            SELECT pg_advisory_xact_lock(7417);
            CREATE TABLE IF NOT EXISTS "ClusterVersions" (
                "Cluster" text PRIMARY KEY, "Version" integer NOT NULL, "ETag" integer NOT NULL);
            CREATE TABLE IF NOT EXISTS "ClusterNodes" (
                "Cluster" text NOT NULL, "Address" text NOT NULL, "Entry" bytea NOT NULL, "ETag" integer NOT NULL,
                PRIMARY KEY ("Cluster", "Address"));
            INSERT INTO "ClusterVersions" VALUES (@cluster, 0, 0) ON CONFLICT DO NOTHING;
            """);
        await transaction.CommitAsync();
    }

    public async Task DeleteMembershipTableEntries(string clusterId)
    {
        await using var transaction = await BeginAsync();
        // The version row stays, so its tag goes on counting from where it was.
        await RunAsync(transaction, """DELETE FROM "ClusterNodes" WHERE "Cluster" = @cluster""");
        await transaction.CommitAsync();
    }

    public async Task CleanupDefunctSiloEntries(DateTimeOffset beforeDate)
    {
        // Status and time are inside the serialized entry, where SQL cannot filter on them, so all
        // rows are read and sifted here. Each deletion commits by itself, and a failure midway
        // keeps those already done.
        var table = await ReadAll();
        foreach (var (entry, _) in table.Members.Where(
                     member => member.Item1.Status == SiloStatus.Dead && member.Item1.IAmAliveTime < beforeDate))
        {
            await using var transaction = await BeginAsync();
            await RunAsync(
                transaction,
                """DELETE FROM "ClusterNodes" WHERE "Cluster" = @cluster AND "Address" = @address""",
                ("address", entry.SiloAddress.ToParsableString()));
            await transaction.CommitAsync();
        }
    }

    /// <summary>
    /// An address that has no row gives an empty member list, still with the table's version.
    /// </summary>
    public Task<MembershipTableData> ReadRow(SiloAddress key) => ReadAsync(key.ToParsableString());

    public Task<MembershipTableData> ReadAll() => ReadAsync(null);

    public async Task<bool> InsertRow(MembershipEntry entry, TableVersion tableVersion)
    {
        await using var transaction = await BeginAsync();
        // Advancing first locks the version row, so writers queue on it. If two have both read tag
        // 5, the first makes it 6 and commits; the second then matches no row and gets false. An
        // address already present inserts nothing, which also gives false.
        var isDone = await AdvanceAsync(transaction, tableVersion) && await RunAsync(transaction, """
            INSERT INTO "ClusterNodes" VALUES (@cluster, @address, @entry, 0) ON CONFLICT DO NOTHING
            """, ("address", entry.SiloAddress.ToParsableString()), ("entry", entries.SerializeToArray(entry))) == 1;
        await Finish(transaction, isDone);
        return isDone;
    }

    public async Task<bool> UpdateRow(MembershipEntry entry, string etag, TableVersion tableVersion)
    {
        await using var transaction = await BeginAsync();
        // Two tags must still match, the table's and this node's own. A row that is missing or has
        // changed since it was read updates nothing, and the result is false.
        var isDone = await AdvanceAsync(transaction, tableVersion) && await RunAsync(transaction, """
            UPDATE "ClusterNodes" SET "Entry" = @entry, "ETag" = "ETag" + 1
            WHERE "Cluster" = @cluster AND "Address" = @address AND "ETag" = @etag
            """,
            ("address", entry.SiloAddress.ToParsableString()),
            ("entry", entries.SerializeToArray(entry)),
            ("etag", int.Parse(etag, CultureInfo.InvariantCulture))) == 1;
        await Finish(transaction, isDone);
        return isDone;
    }

    /// <summary>Changes the time alone, and no tag: nobody else's change is refused for it.</summary>
    public async Task UpdateIAmAlive(MembershipEntry entry)
    {
        var address = entry.SiloAddress.ToParsableString();
        await using var transaction = await BeginAsync();
        // FOR UPDATE holds the row until the commit, so no UpdateRow can slip in between this read
        // and the write below and have its change overwritten.
        await using var read = Command(transaction, """
            SELECT "Entry" FROM "ClusterNodes" WHERE "Cluster" = @cluster AND "Address" = @address FOR UPDATE
            """, ("address", address));
        // A node without a row gives null here, and nothing is written.
        if (await read.ExecuteScalarAsync() is byte[] stored)
        {
            var current = entries.Deserialize(stored)!;
            // Only the time is taken from the caller, whose other fields may be older than those
            // stored.
            current.IAmAliveTime = entry.IAmAliveTime;
            await RunAsync(transaction, """
                UPDATE "ClusterNodes" SET "Entry" = @entry WHERE "Cluster" = @cluster AND "Address" = @address
                """, ("address", address), ("entry", entries.SerializeToArray(current)));
        }

        await transaction.CommitAsync();
    }

    private static async Task Finish(Unit transaction, bool isDone)
    {
        if (isDone)
        {
            await transaction.CommitAsync();
        }
        else
        {
            // Undoes the version's advance too, when it was the node's row that could not be
            // written.
            await transaction.RollbackAsync();
        }
    }

    private static NpgsqlCommand Command(Unit transaction, string sql, params (string, object)[] values)
    {
        var command = new NpgsqlCommand(sql, transaction.Connection, transaction.Transaction);
        command.Parameters.AddWithValue("cluster", Cluster);
        foreach (var (name, value) in values)
        {
            command.Parameters.AddWithValue(name, value);
        }

        return command;
    }

    private static async Task<int> RunAsync(Unit transaction, string sql, params (string, object)[] values)
    {
        await using var command = Command(transaction, sql, values);
        // The count of rows affected is how callers learn whether a tag matched: 1 if so, 0 if
        // not.
        return await command.ExecuteNonQueryAsync();
    }

    /// <summary>Moves the table to the version given, if it is still at the one that the writer read.</summary>
    private static async Task<bool> AdvanceAsync(Unit transaction, TableVersion version) =>
        await RunAsync(transaction, """
            UPDATE "ClusterVersions" SET "Version" = @version, "ETag" = "ETag" + 1
            WHERE "Cluster" = @cluster AND "ETag" = @etag
            """,
            ("version", version.Version),
            ("etag", int.Parse(version.VersionEtag, CultureInfo.InvariantCulture))) == 1;

    /// <summary>
    /// The caller owns the unit and must dispose of it; what it has not committed by then is rolled
    /// back.
    /// </summary>
    private async Task<Unit> BeginAsync()
    {
        var connection = await source.OpenConnectionAsync();
        return new Unit(connection, await connection.BeginTransactionAsync());
    }

    private async Task<MembershipTableData> ReadAsync(string? address)
    {
        await using var transaction = await BeginAsync();
        // The version is read before the nodes on purpose. At PostgreSQL's default isolation a
        // change may commit between the two reads, leaving the nodes newer than the version, and a
        // write based on that version is refused. In the other order, old nodes could pass under a
        // current tag.
        await using var version = Command(transaction, """
            SELECT "Version", "ETag" FROM "ClusterVersions" WHERE "Cluster" = @cluster
            """);
        TableVersion? table = null;
        // This reader must be closed before the next command, as a connection serves one reader at
        // a time.
        await using (var row = await version.ExecuteReaderAsync())
        {
            if (await row.ReadAsync())
            {
                table = new TableVersion(row.GetInt32(0), $"{row.GetInt32(1)}");
            }
        }

        // With a null address the first test holds for all rows of the cluster; otherwise only the
        // matching row comes back. The cast gives the parameter a type even when it is null.
        await using var nodes = Command(transaction, """
            SELECT "Entry", "ETag" FROM "ClusterNodes"
            WHERE "Cluster" = @cluster AND (@address::text IS NULL OR "Address" = @address)
            """, ("address", (object?)address ?? DBNull.Value));
        List<Tuple<MembershipEntry, string>> members = [];
        await using (var row = await nodes.ExecuteReaderAsync())
        {
            while (await row.ReadAsync())
            {
                members.Add(Tuple.Create(entries.Deserialize((byte[])row[0])!, $"{row.GetInt32(1)}"));
            }
        }

        await transaction.CommitAsync();
        // Without a version row the answer is version 0 with tag "0", the same as a newly made row
        // has.
        return new MembershipTableData(members, table ?? new TableVersion(0, "0"));
    }

    /// <summary>A transaction, and the connection that it returns to the pool after.</summary>
    private sealed class Unit(NpgsqlConnection connection, NpgsqlTransaction transaction) : IAsyncDisposable
    {
        public NpgsqlConnection Connection => connection;
        public NpgsqlTransaction Transaction => transaction;

        public Task CommitAsync() => transaction.CommitAsync();

        public Task RollbackAsync() => transaction.RollbackAsync();

        public async ValueTask DisposeAsync()
        {
            // The transaction goes first, since rolling back an uncommitted one needs the
            // connection still open.
            await transaction.DisposeAsync();
            await connection.DisposeAsync();
        }
    }
}
