/*
 * Maps the server's records to a relational database through Entity Framework Core and finds the
 * session and player behind a token. One model serves two databases: Tables runs on a SQLite
 * connection, while PostgresTables inherits the sets and relations and overrides the choice of
 * provider. A token goes through SessionOf, and its result through PlayerOf, which passes a null
 * session on as a null player.
 */
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore.Design;
using Npgsql;

namespace Wicketfold.Server;

/// <summary>The server's tables, in SQLite. Every row that names a player is deleted with the player.</summary>
public class Tables : DbContext
{
    /// <summary>
    /// Stays null in PostgresTables, whose own OnConfiguring does not read it.
    /// </summary>
    private readonly SqliteConnection? connection;

    public Tables(SqliteConnection connection) => this.connection = connection;

    private protected Tables()
    {
    }

    public DbSet<Player> Players => Set<Player>();
    public DbSet<Session> Sessions => Set<Session>();
    public DbSet<SyncPeriod> SyncPeriods => Set<SyncPeriod>();
    public DbSet<Feedback> Feedback => Set<Feedback>();
    public DbSet<Match> Matches => Set<Match>();
    public DbSet<Seat> Seats => Set<Seat>();
    public DbSet<Friendship> Friendships => Set<Friendship>();
    public DbSet<Invite> Invites => Set<Invite>();
    public DbSet<NameGram> NameGrams => Set<NameGram>();

    /// <summary>The live session of a token: null when the token is missing, unknown, revoked or expired.</summary>
    public Session? SessionOf(string token, SessionLife life)
    {
        var hash = Secrets.Hash(token);
        // The row is looked up by hash, and an empty token skips the query. Two rows with the same
        // hash would make SingleOrDefault throw.
        var session = token == "" ? null : Sessions.SingleOrDefault(session => session.TokenHash == hash);
        return session is not null && life.IsLive(session, token) ? session : null;
    }

    public Player? PlayerOf(Session? session) =>
        session is null ? null : Players.SingleOrDefault(player => player.Identity == session.Identity);

    protected override void OnConfiguring(DbContextOptionsBuilder options) => options.UseSqlite(connection!);

    protected override void OnModelCreating(ModelBuilder model)
    {
        // A complex property has no key or table of its own: its values are columns in the row of
        // its owner.
        model.Entity<Player>().ComplexProperty(player => player.Career);
        model.Entity<Player>().ComplexProperty(player => player.Allowance);
        model.Entity<SyncPeriod>().ComplexProperty(period => period.Career);
        model.Entity<Match>().HasMany(match => match.Seats).WithOne().HasForeignKey(seat => seat.MatchId);

        NamesPlayer<SyncPeriod>(nameof(SyncPeriod.PlayerId));
        // The prefix is needed because the Feedback set above hides the type of that name inside
        // this class.
        NamesPlayer<Feedback>(nameof(Server.Feedback.PlayerId));
        NamesPlayer<Seat>(nameof(Seat.PlayerId));
        NamesPlayer<Friendship>(nameof(Friendship.PlayerId));
        NamesPlayer<Friendship>(nameof(Friendship.FriendId));
        NamesPlayer<Invite>(nameof(Invite.HostId));
        NamesPlayer<Invite>(nameof(Invite.GuestId));
        NamesPlayer<NameGram>(nameof(NameGram.PlayerId));

        // The link has no navigation property on either side, so the column is given by name. A
        // table with two such columns needs a call for each: a Friendship goes when either of its
        // players is deleted.
        void NamesPlayer<T>(string column) where T : class =>
            model.Entity<T>().HasOne<Player>().WithMany().HasForeignKey(column).OnDelete(DeleteBehavior.Cascade);
    }

    /// <summary>Lets the migration tool make the tables.</summary>
    internal sealed class Factory : IDesignTimeDbContextFactory<Tables>
    {
        public Tables CreateDbContext(string[] args) => new(new SqliteConnection());
    }
}

/// <summary>The same tables in PostgreSQL, with migrations of their own.</summary>
public sealed class PostgresTables(NpgsqlDataSource source) : Tables
{
    protected override void OnConfiguring(DbContextOptionsBuilder options) => options.UseNpgsql(source);

    /// <summary>Lets the migration tool make the tables.</summary>
    internal sealed class PostgresFactory : IDesignTimeDbContextFactory<PostgresTables>
    {
        /// <summary>
        /// Creating a data source does not connect, so no server has to run at this address for the
        /// context to be built.
        /// </summary>
        public PostgresTables CreateDbContext(string[] args) => new(NpgsqlDataSource.Create("Host=localhost"));
    }
}
