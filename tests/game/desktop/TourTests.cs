/*
 * Runs the tools program's tour in a process of its own, which draws the screens into one folder
 * per language, then checks its exit code and that both folders hold pictures of the same names.
 */
using System.Diagnostics;

namespace Wicketfold.Game.Tests.Desktop;

public sealed class TourTests
{
    [Fact]
    public async Task Every_screen_is_drawn_in_both_languages_with_nothing_missing_or_overflowing()
    {
        var folder = Directory.CreateTempSubdirectory("tour");
        try
        {
            // A window needs a process, and a main thread, of its own.
            var tools = Path.Combine(AppContext.BaseDirectory, "Wicketfold.Tools.dll");
            using var tour = Process.Start(new ProcessStartInfo("dotnet", [tools, "tour", "--out", folder.FullName])
            {
                RedirectStandardError = true,
            })!;
            // Reading comes before waiting, since a tour blocked on a full pipe would never exit.
            var problems = await tour.StandardError.ReadToEndAsync();
            await tour.WaitForExitAsync();

            Assert.True(tour.ExitCode == 0, problems);
            Assert.NotEmpty(Pictures("en"));
            Assert.Equal(Pictures("en"), Pictures("hi"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }

        // Sorted because the file system promises no order; Single fails when the language has no
        // folder.
        IEnumerable<string> Pictures(string language) =>
            folder.GetDirectories(language).Single().GetFiles("*.png").Select(file => file.Name).Order();
    }
}
