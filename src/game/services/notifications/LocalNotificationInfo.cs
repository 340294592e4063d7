using System.Text.Json;
using System.Text.Json.Serialization;

namespace Wicketfold.Game.Services;

/// <summary>What a reminder can tell of the player's progress. Each is a number, or does not hold just now.</summary>
public enum ProgressFact
{
    PakistanMatchesLeft,
    SriLankaMatchesLeft,
    AustraliaMatchesLeft,
    BangladeshMatchesLeft,
    DailyClaim,
    OrdinaryClaim,
    MegaClaim,
    QualifyingRank,
    TrailingRank,
    TopRank,
    QualifierMatchesLeft,
    KnockoutWinsLeft,
    FinalIsNext,
}

/// <summary>The template of one reminder.</summary>
/// <param name="Needs">It is sent only while this holds, and {0} in its texts is that number.</param>
internal sealed record LocalNotificationInfo(
    DeepLinkScreen _screen,
    ProgressFact? Needs,
    LocalNotificationInfo.Wording English,
    LocalNotificationInfo.Wording Hindi)
{
    public static LocalNotificationInfo[] ReadAll() => JsonSerializer.Deserialize(
        AssetFiles.Read("data/notifications.json"), TemplatesJson.Default.LocalNotificationInfoArray)!;

    public sealed record Wording(string Title, string description);
}

[JsonSourceGenerationOptions(UseStringEnumConverter = true)]
[JsonSerializable(typeof(LocalNotificationInfo[]))]
internal sealed partial class TemplatesJson : JsonSerializerContext;
