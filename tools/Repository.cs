namespace Wicketfold.Tools;

/// <summary>The checkout that the tools were built in.</summary>
internal static class Repository
{
    public static string PathOf(string name) => Path.GetFullPath($"../../../../{name}", AppContext.BaseDirectory);
}
