/*
 * Builds the monkey command, whose action hands the three options to Monkey.RunMany and boils the
 * reports down. Each failure goes to standard error with its seed, while standard output gets the
 * panels that no run showed and then one line of JSON. The exit code is 1 if a run failed.
 */
using System.CommandLine;
using System.Text.Json;

namespace Wicketfold.Tools;

/// <summary>The command line of the monkey.</summary>
internal static class MonkeyCommand
{
    public static Command Create()
    {
        var runs = Options.Number("--runs", "Runs to make: 1 or more.", 20, value => value > 0);
        var actions = Options.Number("--actions", "Actions in a run: 1 or more.", 1000, value => value > 0);
        var seed = Options.Number("--seed", "The seed of the first run; each later run takes the next.", 1, _ => true);
        Command command = new("monkey", "Play at random with no window, looking for a way to get stuck.")
        {
            runs, actions, seed,
        };
        command.SetAction(given =>
        {
            var reports = Monkey.RunMany(given.GetValue(seed), given.GetValue(runs), given.GetValue(actions));
            var failed = reports.Where(report => report.Failure is not null).ToList();
            failed.ForEach(report => Console.Error.WriteLine($"seed {report.Seed}: {report.Failure}\n"));
            var seen = reports.SelectMany(report => report.Panels).ToHashSet();
            // Enum.GetValues sorts by unsigned value, so Skip(1) leaves out the first PanelType
            // and the list never names it. It would still count in panels_seen if a report held
            // it.
            Console.WriteLine($"Never seen: {string.Join(", ", Enum.GetValues<PanelType>().Skip(1).Except(seen))}");
            Console.WriteLine(JsonSerializer.Serialize(new
            {
                runs = reports.Count,
                actions = reports.Sum(report => report.Actions),
                failures = failed.Count,
                panels_seen = seen.Count,
            }));
            return failed is [] ? 0 : 1;
        });
        return command;
    }
}
