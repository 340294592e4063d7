namespace Wicketfold.Game.Platform;

/// <summary>Keeps the record of the player's steps.</summary>
public interface IAnalyticsLog
{
    void Append(AnalyticsEvent entry);
}

/// <summary>One step. A parameter's value is a text or a number.</summary>
public sealed record AnalyticsEvent(string Name, string UserId, IReadOnlyList<(string Name, object Value)> Parameters);
