using System.Globalization;

namespace Wicketfold.Game.Common;

/// <summary>Reads numbers the same way in every culture.</summary>
public static class Globalization
{
    /// <summary>A blank or a comma counts as the decimal point. Text that is no number gives null.</summary>
    public static float? FloatParse(string text) =>
        float.TryParse(text.Replace(' ', '.').Replace(',', '.'), CultureInfo.InvariantCulture, out var value)
        && float.IsFinite(value) ? value : null;
}
