using System.Text.Json.Serialization;

namespace Wicketfold.Game.Series;

/// <summary>The file that says that a series' fee has been paid.</summary>
public sealed record purchaseData([property: JsonPropertyName("qplPurchased")] bool qplPurchased);
