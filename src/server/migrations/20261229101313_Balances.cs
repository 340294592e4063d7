/*
 * Adds three required columns to the Players table, and takes them away again on the way down.
 * Existing rows are filled from the defaults given here, since a required column cannot be added
 * to a table with rows without one.
 */
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Wicketfold.Server
{
    /// <inheritdoc />
    public partial class Balances : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // A long is stored in SQLite's INTEGER, which holds 64 bits, so rows from before this
            // step start at 0.
            migrationBuilder.AddColumn<long>(
                name: "BalanceVersion",
                table: "Players",
                type: "INTEGER",
                nullable: false,
                defaultValue: 0L);

            migrationBuilder.AddColumn<string>(
                name: "CalendarPaid",
                table: "Players",
                type: "TEXT",
                nullable: false,
                defaultValue: "");

            migrationBuilder.AddColumn<string>(
                name: "LastSync",
                table: "Players",
                type: "TEXT",
                nullable: false,
                defaultValue: "");
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            // Rolling back loses the values held in these columns; going up again restarts them
            // from the defaults.
            migrationBuilder.DropColumn(
                name: "BalanceVersion",
                table: "Players");

            migrationBuilder.DropColumn(
                name: "CalendarPaid",
                table: "Players");

            migrationBuilder.DropColumn(
                name: "LastSync",
                table: "Players");
        }
    }
}
