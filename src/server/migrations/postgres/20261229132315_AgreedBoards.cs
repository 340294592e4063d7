/*
 * Adds two required columns to Matches, a whole number and a text, and drops both when reverted.
 */
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Wicketfold.Server.migrations.postgres
{
    /// <inheritdoc />
    public partial class AgreedBoards : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // Matches already stored get 0 here and an empty text below, so neither column is ever
            // null, and a reader must take these defaults as possibly never written.
            migrationBuilder.AddColumn<int>(
                name: "AgreedSharers",
                table: "Matches",
                type: "integer",
                nullable: false,
                defaultValue: 0);

            migrationBuilder.AddColumn<string>(
                name: "AgreedView",
                table: "Matches",
                type: "text",
                nullable: false,
                defaultValue: "");
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.DropColumn(
                name: "AgreedSharers",
                table: "Matches");

            migrationBuilder.DropColumn(
                name: "AgreedView",
                table: "Matches");
        }
    }
}
