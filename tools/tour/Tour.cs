using Wicketfold.Desktop;

namespace Wicketfold.Tools;

/// <summary>Brings a game to each stop in each language, draws it, and reports what is amiss.</summary>
internal sealed class Tour(DirectoryInfo folder, Viewport size) : IDisposable
{
    private const int VisitsAtOnce = 4;
    private const int MomentsOfMotion = 8;

    /// <summary>Long enough for endless motions, which step a few times a second, to take a step.</summary>
    private const float MomentSeconds = 0.1f;

    private readonly GameWindow window = new(size, hidden: true);

    public static List<Stop> FindStops(string[] only) =>
    [
        .. from type in typeof(Tour).Assembly.GetTypes()
           where type.IsClass && type.IsAssignableTo(typeof(IStops))
           orderby type.Name
           from stop in ((IStops)Activator.CreateInstance(type)!).Stops
           let names = $"{type.Name} {stop.Name}"
           where only is [] || only.Any(text => names.Contains(text, StringComparison.OrdinalIgnoreCase))
           select stop,
    ];

    /// <returns>Whether there were stops, and all was well at each.</returns>
    public bool Take(List<Stop> stops)
    {
        var problems = Report("tour", stops.CountBy(stop => stop.Name)
            .Where(name => name.Value > 1)
            .Select(name => $"{name.Value} stops are called {name.Key}."));
        var visits = stops.SelectMany(_ => Enum.GetValues<LanguageName>(), (stop, language) => (stop, language));
        foreach (var batch in visits.Chunk(VisitsAtOnce))
        {
            // Games share nothing, so several can be on their way; only the window is one.
            var games = batch.Select(visit => Task.Run(() => Visit(visit.stop, visit.language))).ToArray();
            Task.WaitAny(Task.WhenAll(games));
            foreach (var ((stop, language), game) in batch.Zip(games))
            {
                var name = $"{(language == LanguageName.ENGLISH ? "en" : "hi")}/{stop.Name}";
                problems += Report(name, Photograph(game, Path.Combine(folder.FullName, $"{name}.png")));
            }
        }

        Console.WriteLine($"{stops.Count} stops in two languages, {problems} problems.");
        return stops.Count > 0 && problems == 0;
    }

    public void Dispose() => window.Dispose();

    private static int Report(string place, IEnumerable<string> problems)
    {
        var lines = problems.Select(problem => $"{place}: {problem}").ToList();
        lines.ForEach(Console.Error.WriteLine);
        return lines.Count;
    }

    private TestGame Visit(Stop stop, LanguageName language)
    {
        var game = stop.Visit(new TestOptions { Language = language, TextMetrics = window.TextMetrics });
        game.Wait(stop.Settle);
        return game;
    }

    private string[] Photograph(Task<TestGame> visit, string file)
    {
        if (visit.Exception?.InnerException is { } error)
        {
            return [error.ToString()];
        }

        // What was only measured on the way here is not on this screen.
        window.Problems.Take();
        using var game = visit.Result;
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, window.Photograph(game.App.Stage, size));
        return [.. window.Problems.Take(), .. Misdrawn(game)];
    }

    /// <summary>The screen and a few moments of its motion, drawn where they changed and drawn whole, agree.</summary>
    private IEnumerable<string> Misdrawn(TestGame game)
    {
        for (var moment = 0; moment <= MomentsOfMotion; moment++)
        {
            if (moment > 0)
            {
                game.Wait(MomentSeconds);
                window.DrawComplete(game.App.Stage, size);
            }

            if (window.Misdrawn() is > 0 and var pixels)
            {
                return [$"{pixels} pixels drawn otherwise than in a whole frame, {moment * MomentSeconds:F2} s in."];
            }
        }

        return [];
    }
}
