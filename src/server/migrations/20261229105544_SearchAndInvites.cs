/*
 * Adds a flag to Invites, a NameGrams table that ties pieces of text to players, and an index on
 * the players' SearchKey. Down undoes the three, and leaves Players without the index but with its
 * SearchKey column, which is not created here.
 */
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Wicketfold.Server
{
    /// <inheritdoc />
    public partial class SearchAndInvites : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // Invites already in the table count as not heard, as false fills their rows.
            migrationBuilder.AddColumn<bool>(
                name: "WasHeard",
                table: "Invites",
                type: "INTEGER",
                nullable: false,
                defaultValue: false);

            migrationBuilder.CreateTable(
                name: "NameGrams",
                columns: table => new
                {
                    Gram = table.Column<string>(type: "TEXT", nullable: false),
                    PlayerId = table.Column<string>(type: "TEXT", nullable: false)
                },
                constraints: table =>
                {
                    // A player has one row for a given gram, so a gram that repeats must be
                    // written once. Gram leads, so the key serves lookups by gram.
                    table.PrimaryKey("PK_NameGrams", x => new { x.Gram, x.PlayerId });
                    table.ForeignKey(
                        name: "FK_NameGrams_Players_PlayerId",
                        column: x => x.PlayerId,
                        principalTable: "Players",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            migrationBuilder.CreateIndex(
                name: "IX_Players_SearchKey",
                table: "Players",
                column: "SearchKey");

            // The key starts with Gram and cannot find rows by player, which the cascade needs.
            migrationBuilder.CreateIndex(
                name: "IX_NameGrams_PlayerId",
                table: "NameGrams",
                column: "PlayerId");
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.DropTable(
                name: "NameGrams");

            migrationBuilder.DropIndex(
                name: "IX_Players_SearchKey",
                table: "Players");

            migrationBuilder.DropColumn(
                name: "WasHeard",
                table: "Invites");
        }
    }
}
