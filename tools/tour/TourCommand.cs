/*
 * Defines the "tour" command: it reads the folder, the filter and the window's size, has Tour
 * visit the matching stops, and turns the outcome into an exit code.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Wicketfold.Desktop;

namespace Wicketfold.Tools;

/// <summary>The command line of the tour.</summary>
internal static class TourCommand
{
    public static Command Create()
    {
        Option<DirectoryInfo> folder = new("--out") { Description = "Where the pictures go.", Required = true };
        Option<string[]> only = new("--only")
        {
            Description = "Visit just the stops whose name, or whose class's name, holds one of these texts.",
            AllowMultipleArgumentsPerToken = true,
        };
        Option<Viewport> size = new("--size")
        {
            Description = "The window's size in pixels; 540x960 if not given.",
            HelpName = "WxH",
            Arity = ArgumentArity.ExactlyOne,
            CustomParser = ParseSize,
        };
        Command command = new("tour", "Photograph every screen in both languages.") { folder, only, size };
        command.SetAction(given => VirtualDisplay.Run(() =>
        {
            // The option has no default of its own, so its absence must be caught here; GetValue
            // would give an empty Viewport.
            var viewport = given.GetResult(size) is null ? new Viewport(540, 960) : given.GetValue(size);
            using var tour = new Tour(given.GetRequiredValue(folder), viewport);
            // No filter means every stop. A filter that matches nothing gives 1, because Take
            // returns false for an empty list.
            return tour.Take(Tour.FindStops(given.GetValue(only) ?? [])) ? 0 : 1;
        }));
        return command;
    }

    private static Viewport ParseSize(ArgumentResult argument)
    {
        // Takes "540x960" but turns down "540", "540x960x2" and "0x960". The option's arity
        // ensures that there is a first token.
        if (argument.Tokens[0].Value.Split('x') is [var across, var down]
            && int.TryParse(across, out var width) && int.TryParse(down, out var height) && Math.Min(width, height) > 0)
        {
            return new(width, height);
        }

        argument.AddError("A size is written like 540x960.");
        return default;
    }
}
