using System.Text.Json.Nodes;

namespace Wicketfold.Game.Match;

/// <summary>Display names for the bots that fill the empty seats of a room.</summary>
public static class AINameHandler
{
    private static readonly IReadOnlyList<string> Names = GetAiNames();

    public static int Count => Names.Count;

    public static string GetName(int index) => Names[index];

    private static string[] GetAiNames()
    {
        using var file = File.OpenRead(AssetFiles.PathOf("data/bot-names.json"));
        return [.. JsonNode.Parse(file)!["NameList"]!.AsArray().Select(entry => (string)entry!["name"]!)];
    }
}
