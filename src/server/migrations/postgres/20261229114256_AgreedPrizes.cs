/*
 * Widens two tables in one step: Seats gains five whole numbers and a text, and Matches gains a
 * flag and a whole number. Every column is required and has a default, so the migration also runs
 * on tables that already hold rows. Reverting drops the same eight columns and leaves the rest of
 * both tables alone.
 */
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Wicketfold.Server.migrations.postgres
{
    /// <inheritdoc />
    public partial class AgreedPrizes : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // Seats stored before this migration read 0 here, just like a new seat for which
            // nothing was written, so 0 alone does not tell the two apart.
            migrationBuilder.AddColumn<int>(
                name: "CashPaid",
                table: "Seats",
                type: "integer",
                nullable: false,
                defaultValue: 0);

            migrationBuilder.AddColumn<int>(
                name: "GoldPaid",
                table: "Seats",
                type: "integer",
                nullable: false,
                defaultValue: 0);

            migrationBuilder.AddColumn<int>(
                name: "Position",
                table: "Seats",
                type: "integer",
                nullable: false,
                defaultValue: 0);

            migrationBuilder.AddColumn<int>(
                name: "Prize",
                table: "Seats",
                type: "integer",
                nullable: false,
                defaultValue: 0);

            migrationBuilder.AddColumn<int>(
                name: "Sharers",
                table: "Seats",
                type: "integer",
                nullable: false,
                defaultValue: 0);

            // Older seats get an empty text rather than null, so code that reads the column needs
            // no null check.
            migrationBuilder.AddColumn<string>(
                name: "View",
                table: "Seats",
                type: "text",
                nullable: false,
                defaultValue: "");

            // Matches that were stored earlier all become unsettled, whatever their state was.
            migrationBuilder.AddColumn<bool>(
                name: "IsSettled",
                table: "Matches",
                type: "boolean",
                nullable: false,
                defaultValue: false);

            migrationBuilder.AddColumn<int>(
                name: "Overs",
                table: "Matches",
                type: "integer",
                nullable: false,
                defaultValue: 0);
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            // Reverting loses what these columns held: applying the migration again brings back
            // only the defaults.
            migrationBuilder.DropColumn(
                name: "CashPaid",
                table: "Seats");

            migrationBuilder.DropColumn(
                name: "GoldPaid",
                table: "Seats");

            migrationBuilder.DropColumn(
                name: "Position",
                table: "Seats");

            migrationBuilder.DropColumn(
                name: "Prize",
                table: "Seats");

            migrationBuilder.DropColumn(
                name: "Sharers",
                table: "Seats");

            migrationBuilder.DropColumn(
                name: "View",
                table: "Seats");

            // After a revert and a new run, settled matches would read as unsettled.
            migrationBuilder.DropColumn(
                name: "IsSettled",
                table: "Matches");

            migrationBuilder.DropColumn(
                name: "Overs",
                table: "Matches");
        }
    }
}
