/*
 * Adds a required whole-number column, SeatsPaid, to the Players table, and drops it again when
 * the migration is reverted.
 */
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Wicketfold.Server.migrations.postgres
{
    /// <inheritdoc />
    public partial class SeatsPaid : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // Players already stored get 0, since a column that allows no null needs a value for
            // them.
            migrationBuilder.AddColumn<int>(
                name: "SeatsPaid",
                table: "Players",
                type: "integer",
                nullable: false,
                defaultValue: 0);
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.DropColumn(
                name: "SeatsPaid",
                table: "Players");
        }
    }
}
