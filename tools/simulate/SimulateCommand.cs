/*
 * Builds the simulate command, which plays matches one after another through Scorebook.Play and
 * prints each record as a line of JSON once its match ends.
 */
using System.CommandLine;
using System.Text.Json;

namespace Wicketfold.Tools;

/// <summary>The command line of the simulation.</summary>
internal static class SimulateCommand
{
    public static Command Create()
    {
        var seats = Options.Number("--seats", "Seats at the board: 2 or 4.", 4, value => value is 2 or 4);
        var overs = Options.Number("--overs", "Overs in a match: 1 to 1000.", 2, n => n is >= 1 and <= 1000);
        var matches = Options.Number("--matches", "Matches to play: 0 or more.", 1, value => value >= 0);
        var seed = Options.Number("--seed", "The same seed plays the same matches.", 1, _ => true);
        Command command = new("simulate", "Play matches between bots with no window, and print a JSON line for each.")
        {
            seats, overs, matches, seed,
        };
        command.SetAction(given =>
        {
            // One game, seeded once, serves all the matches, so each later match starts from
            // whatever state the earlier ones left. With --matches 0 the game is still created,
            // but nothing is printed.
            using var game = new TestGame(new TestOptions { Seed = given.GetValue(seed) });
            for (var left = given.GetValue(matches); left > 0; left--)
            {
                var record = Scorebook.Play(game, given.GetValue(seats), given.GetValue(overs));
                // The Web options write names in camel case, so Turns becomes "turns".
                Console.WriteLine(JsonSerializer.Serialize(record, JsonSerializerOptions.Web));
            }
        });
        return command;
    }
}
