namespace Wicketfold.Game.Common;

/// <summary>The files that ship beside the program.</summary>
public static class AssetFiles
{
    public static string PathOf(string name) => Path.Combine(AppContext.BaseDirectory, "assets", name);

    public static string Read(string name) => File.ReadAllText(PathOf(name));
}
