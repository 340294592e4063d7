/*
 * Builds the starting schema for PostgreSQL: players, their matches and seats, sessions, and the
 * rows that hang on a player. Matches, Players and Sessions refer to no other table and Matches
 * and Players come before the tables whose foreign keys point at them; the indexes follow once the
 * tables stand. Down drops the tables in an order that keeps those keys satisfied. The column
 * types and the identity annotation are PostgreSQL's own, so these steps do not suit another
 * database.
 */
using System;
using Microsoft.EntityFrameworkCore.Migrations;
using Npgsql.EntityFrameworkCore.PostgreSQL.Metadata;

#nullable disable

namespace Wicketfold.Server.migrations.postgres
{
    /// <inheritdoc />
    public partial class FirstTables : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // Must exist before Seats, which refers to it. The id is drawn from an identity column
            // when an insert gives none; "by default" means that an id given explicitly is
            // accepted too, without moving the sequence on.
            migrationBuilder.CreateTable(
                name: "Matches",
                columns: table => new
                {
                    Id = table.Column<int>(type: "integer", nullable: false)
                        .Annotation("Npgsql:ValueGenerationStrategy", NpgsqlValueGenerationStrategy.IdentityByDefaultColumn),
                    Room = table.Column<string>(type: "text", nullable: false),
                    Type = table.Column<int>(type: "integer", nullable: false),
                    StartedAt = table.Column<DateTime>(type: "timestamp with time zone", nullable: false),
                    Prize = table.Column<int>(type: "integer", nullable: false),
                    PrizePaid = table.Column<int>(type: "integer", nullable: false),
                    HasEnded = table.Column<bool>(type: "boolean", nullable: false)
                },
                constraints: table =>
                {
                    // The number that a start answers with as match_id and that an end report
                    // sends back.
                    table.PrimaryKey("PK_Matches", x => x.Id);
                });

            // The id is text with no generated value, so whoever adds a player must supply it. The
            // Allowance_ and Career_ columns keep grouped values in the player's own row, so
            // reading them takes no join. No column has a default, so an insert has to give a
            // value for each.
            migrationBuilder.CreateTable(
                name: "Players",
                columns: table => new
                {
                    Id = table.Column<string>(type: "text", nullable: false),
                    Identity = table.Column<string>(type: "text", nullable: false),
                    LoginType = table.Column<string>(type: "text", nullable: false),
                    Name = table.Column<string>(type: "text", nullable: false),
                    UniqueName = table.Column<string>(type: "text", nullable: false),
                    SearchKey = table.Column<string>(type: "text", nullable: false),
                    Gender = table.Column<string>(type: "text", nullable: false),
                    Flag = table.Column<string>(type: "text", nullable: false),
                    Picture = table.Column<string>(type: "text", nullable: false),
                    Cash = table.Column<int>(type: "integer", nullable: false),
                    Gold = table.Column<int>(type: "integer", nullable: false),
                    BalanceVersion = table.Column<long>(type: "bigint", nullable: false),
                    LastSync = table.Column<string>(type: "text", nullable: false),
                    Umpires = table.Column<long>(type: "bigint", nullable: false),
                    EmojiPacks = table.Column<long>(type: "bigint", nullable: false),
                    Dice = table.Column<long>(type: "bigint", nullable: false),
                    CalendarDaysCollected = table.Column<int>(type: "integer", nullable: false),
                    CalendarPaid = table.Column<string>(type: "text", nullable: false),
                    Allowance_Day = table.Column<DateOnly>(type: "date", nullable: false),
                    Allowance_ExtraTries = table.Column<int>(type: "integer", nullable: false),
                    Allowance_FreeRewards = table.Column<int>(type: "integer", nullable: false),
                    Allowance_HasClaimedCalendar = table.Column<bool>(type: "boolean", nullable: false),
                    Allowance_IsWheelLocked = table.Column<bool>(type: "boolean", nullable: false),
                    Allowance_Spins = table.Column<int>(type: "integer", nullable: false),
                    Allowance_TriesUsed = table.Column<int>(type: "integer", nullable: false),
                    Career_Fours = table.Column<int>(type: "integer", nullable: false),
                    Career_Matches = table.Column<int>(type: "integer", nullable: false),
                    Career_Runs = table.Column<int>(type: "integer", nullable: false),
                    Career_Sixes = table.Column<int>(type: "integer", nullable: false),
                    Career_Wickets = table.Column<int>(type: "integer", nullable: false),
                    Career_Wins = table.Column<int>(type: "integer", nullable: false)
                },
                constraints: table =>
                {
                    // Feedback, Friendships, Invites, Seats and SyncPeriods point at this key with
                    // cascading deletes, so deleting one player also deletes that player's rows in
                    // those five tables.
                    table.PrimaryKey("PK_Players", x => x.Id);
                });

            // Tied to a player only by the values of Identity and LoginType, with no foreign key.
            // A session can therefore be written before its player exists, and deleting a player
            // leaves the sessions in place unless code removes them.
            migrationBuilder.CreateTable(
                name: "Sessions",
                columns: table => new
                {
                    Id = table.Column<int>(type: "integer", nullable: false)
                        .Annotation("Npgsql:ValueGenerationStrategy", NpgsqlValueGenerationStrategy.IdentityByDefaultColumn),
                    TokenHash = table.Column<string>(type: "text", nullable: false),
                    Identity = table.Column<string>(type: "text", nullable: false),
                    LoginType = table.Column<string>(type: "text", nullable: false)
                },
                constraints: table =>
                {
                    // A plain row number; a session is told apart by its TokenHash, which has a
                    // unique index below.
                    table.PrimaryKey("PK_Sessions", x => x.Id);
                });

            // The row has its own generated id, so one player can send any number of messages,
            // even two with the same text and time.
            migrationBuilder.CreateTable(
                name: "Feedback",
                columns: table => new
                {
                    Id = table.Column<int>(type: "integer", nullable: false)
                        .Annotation("Npgsql:ValueGenerationStrategy", NpgsqlValueGenerationStrategy.IdentityByDefaultColumn),
                    PlayerId = table.Column<string>(type: "text", nullable: false),
                    SentAt = table.Column<DateTime>(type: "timestamp with time zone", nullable: false),
                    Text = table.Column<string>(type: "text", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_Feedback", x => x.Id);
                    // A player's messages go with the player, so they cannot be kept after a
                    // deletion without changing this rule.
                    table.ForeignKey(
                        name: "FK_Feedback_Players_PlayerId",
                        column: x => x.PlayerId,
                        principalTable: "Players",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // A row has a direction: for players A and B, the pairs (A, B) and (B, A) are two
            // different rows, and the table does not require one when the other is there.
            migrationBuilder.CreateTable(
                name: "Friendships",
                columns: table => new
                {
                    PlayerId = table.Column<string>(type: "text", nullable: false),
                    FriendId = table.Column<string>(type: "text", nullable: false)
                },
                constraints: table =>
                {
                    // The same pair in the same direction can be stored once only; a second insert
                    // fails. PlayerId leads, so the key finds the rows where a player stands
                    // first.
                    table.PrimaryKey("PK_Friendships", x => new { x.PlayerId, x.FriendId });
                    // Both columns cascade, so a deleted player disappears from the rows of others
                    // as well as from their own.
                    table.ForeignKey(
                        name: "FK_Friendships_Players_FriendId",
                        column: x => x.FriendId,
                        principalTable: "Players",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                    table.ForeignKey(
                        name: "FK_Friendships_Players_PlayerId",
                        column: x => x.PlayerId,
                        principalTable: "Players",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // The room is kept as plain text and refers to no table, so an invite can name a room
            // for which no match has been recorded.
            migrationBuilder.CreateTable(
                name: "Invites",
                columns: table => new
                {
                    HostId = table.Column<string>(type: "text", nullable: false),
                    GuestId = table.Column<string>(type: "text", nullable: false),
                    Room = table.Column<string>(type: "text", nullable: false),
                    Overs = table.Column<int>(type: "integer", nullable: false),
                    SentAt = table.Column<DateTime>(type: "timestamp with time zone", nullable: false)
                },
                constraints: table =>
                {
                    // A host has at most one invite to a given guest at a time, whatever the room.
                    // Inviting the same guest to a second room means changing or replacing the
                    // row, since another insert breaks the key.
                    table.PrimaryKey("PK_Invites", x => new { x.HostId, x.GuestId });
                    // An invite goes when either its guest or its host is deleted.
                    table.ForeignKey(
                        name: "FK_Invites_Players_GuestId",
                        column: x => x.GuestId,
                        principalTable: "Players",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                    table.ForeignKey(
                        name: "FK_Invites_Players_HostId",
                        column: x => x.HostId,
                        principalTable: "Players",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // Joins players to matches, one row for each player in a match, and so must come after
            // both tables.
            migrationBuilder.CreateTable(
                name: "Seats",
                columns: table => new
                {
                    MatchId = table.Column<int>(type: "integer", nullable: false),
                    PlayerId = table.Column<string>(type: "text", nullable: false),
                    HasReported = table.Column<bool>(type: "boolean", nullable: false)
                },
                constraints: table =>
                {
                    // A player cannot be seated, and so charged, twice in one match. The order
                    // matters to code that looks a seat up by key: the match id comes first, then
                    // the player's, as the end report does.
                    table.PrimaryKey("PK_Seats", x => new { x.MatchId, x.PlayerId });
                    // Deleting a match deletes its seats. Deleting a player removes only that
                    // player's seats and leaves the match with the others.
                    table.ForeignKey(
                        name: "FK_Seats_Matches_MatchId",
                        column: x => x.MatchId,
                        principalTable: "Matches",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                    table.ForeignKey(
                        name: "FK_Seats_Players_PlayerId",
                        column: x => x.PlayerId,
                        principalTable: "Players",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // Cash and Gold are 64-bit here but 32-bit in Players, so a value read from this table
            // may not fit a player's balance and needs checking before it is narrowed.
            migrationBuilder.CreateTable(
                name: "SyncPeriods",
                columns: table => new
                {
                    Id = table.Column<int>(type: "integer", nullable: false)
                        .Annotation("Npgsql:ValueGenerationStrategy", NpgsqlValueGenerationStrategy.IdentityByDefaultColumn),
                    PlayerId = table.Column<string>(type: "text", nullable: false),
                    Name = table.Column<string>(type: "text", nullable: false),
                    Attempt = table.Column<int>(type: "integer", nullable: false),
                    Cash = table.Column<long>(type: "bigint", nullable: false),
                    Gold = table.Column<long>(type: "bigint", nullable: false),
                    Career_Fours = table.Column<int>(type: "integer", nullable: false),
                    Career_Matches = table.Column<int>(type: "integer", nullable: false),
                    Career_Runs = table.Column<int>(type: "integer", nullable: false),
                    Career_Sixes = table.Column<int>(type: "integer", nullable: false),
                    Career_Wickets = table.Column<int>(type: "integer", nullable: false),
                    Career_Wins = table.Column<int>(type: "integer", nullable: false)
                },
                constraints: table =>
                {
                    // The generated id is the key, but a period is also unique by player and name
                    // through the last index below.
                    table.PrimaryKey("PK_SyncPeriods", x => x.Id);
                    table.ForeignKey(
                        name: "FK_SyncPeriods_Players_PlayerId",
                        column: x => x.PlayerId,
                        principalTable: "Players",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // PostgreSQL does not index a foreign key's column by itself; without this, deleting a
            // player would scan the whole table for rows to cascade to.
            migrationBuilder.CreateIndex(
                name: "IX_Feedback_PlayerId",
                table: "Feedback",
                column: "PlayerId");

            // The primary key starts with PlayerId, so finding rows by FriendId, for the cascade
            // or for a query, needs its own index.
            migrationBuilder.CreateIndex(
                name: "IX_Friendships_FriendId",
                table: "Friendships",
                column: "FriendId");

            // Serves lookups by guest, which the key cannot, as HostId leads it.
            migrationBuilder.CreateIndex(
                name: "IX_Invites_GuestId",
                table: "Invites",
                column: "GuestId");

            // A match's start deletes the invites to its room, and finds them by this column
            // alone.
            migrationBuilder.CreateIndex(
                name: "IX_Invites_Room",
                table: "Invites",
                column: "Room");

            // Not unique, since a rematch puts a further match in the same room. The start and end
            // of a match search by room.
            migrationBuilder.CreateIndex(
                name: "IX_Matches_Room",
                table: "Matches",
                column: "Room");

            // Unique on Identity alone, without LoginType: two players with the same identity are
            // refused even when their login types differ.
            migrationBuilder.CreateIndex(
                name: "IX_Players_Identity",
                table: "Players",
                column: "Identity",
                unique: true);

            // The database itself refuses a second player with the same name, even when two
            // requests pass a check at the same moment. Text is compared exactly under the usual
            // collations, so names that differ in case count as different.
            migrationBuilder.CreateIndex(
                name: "IX_Players_UniqueName",
                table: "Players",
                column: "UniqueName",
                unique: true);

            // Finds the matches that a player sat in, and the seats to remove with the player; the
            // key leads with MatchId.
            migrationBuilder.CreateIndex(
                name: "IX_Seats_PlayerId",
                table: "Seats",
                column: "PlayerId");

            // Not unique, so one identity can hold several sessions at once.
            migrationBuilder.CreateIndex(
                name: "IX_Sessions_Identity",
                table: "Sessions",
                column: "Identity");

            // A token's hash leads to one session at most, and the index makes that lookup quick.
            migrationBuilder.CreateIndex(
                name: "IX_Sessions_TokenHash",
                table: "Sessions",
                column: "TokenHash",
                unique: true);

            // One row for each player and period name, so a repeated name has to update its row.
            // PlayerId leads, so this index serves the cascade from Players too and no separate
            // one is needed.
            migrationBuilder.CreateIndex(
                name: "IX_SyncPeriods_PlayerId_Name",
                table: "SyncPeriods",
                columns: new[] { "PlayerId", "Name" },
                unique: true);
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            // Tables that refer to others go first, because PostgreSQL refuses to drop a table
            // while a foreign key still points at it. Their indexes and constraints go with them,
            // so none is dropped by name.
            migrationBuilder.DropTable(
                name: "Feedback");

            migrationBuilder.DropTable(
                name: "Friendships");

            migrationBuilder.DropTable(
                name: "Invites");

            migrationBuilder.DropTable(
                name: "Seats");

            // Takes part in no foreign key, so its place in the order is free.
            migrationBuilder.DropTable(
                name: "Sessions");

            migrationBuilder.DropTable(
                name: "SyncPeriods");

            // Only possible once Seats is gone.
            migrationBuilder.DropTable(
                name: "Matches");

            // Comes last, after the five tables that refer to it.
            migrationBuilder.DropTable(
                name: "Players");
        }
    }
}
