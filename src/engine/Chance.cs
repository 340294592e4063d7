/*
 * Scales draws from the caller's Random to a float range or a list index.
 */
namespace Wicketfold.Engine;

/// <summary>Common draws from a random source.</summary>
public static class Chance
{
    public static float Range(this Random random, float min, float max) => float.Lerp(min, max, random.NextSingle());

    /// <summary>
    /// An empty list throws, since Next(0) gives index 0.
    /// </summary>
    public static T Pick<T>(this Random random, IReadOnlyList<T> items) => items[random.Next(items.Count)];
}
