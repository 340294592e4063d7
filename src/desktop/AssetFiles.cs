/*
 * Turns a bare name into a full path under assets in the program's own folder, without checking
 * that it exists: Sound("bell") ends in sounds/bell.wav.
 */
namespace Wicketfold.Desktop;

/// <summary>Finds the files that are shipped beside the program.</summary>
internal static class AssetFiles
{
    public static string ArtFolder => Under("art");

    public static string Art(string name) => Under($"art/{name}.svg");

    public static string Font(string name) => Under($"fonts/{name}.ttf");

    public static string Sound(string name) => Under($"sounds/{name}.wav");

    private static string Under(string path) => Path.Combine(AppContext.BaseDirectory, "assets", path);
}
