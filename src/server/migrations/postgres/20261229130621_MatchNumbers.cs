/*
 * Adds an optional whole-number column, Number, to the Matches table, and drops it when reverted.
 */
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Wicketfold.Server.migrations.postgres
{
    /// <inheritdoc />
    public partial class MatchNumbers : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // With no default, matches already stored hold null, which keeps a match without a
            // number distinct from one numbered 0.
            migrationBuilder.AddColumn<int>(
                name: "Number",
                table: "Matches",
                type: "integer",
                nullable: true);
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.DropColumn(
                name: "Number",
                table: "Matches");
        }
    }
}
