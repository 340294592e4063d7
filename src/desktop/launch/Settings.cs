using Microsoft.Extensions.Configuration;

namespace Wicketfold.Desktop;

/// <summary>The settings that can be changed, which are those of the settings file.</summary>
internal static class Settings
{
    /// <exception cref="UsageException">A setting is misspelt, or is not one of ours.</exception>
    public static void CheckKnown(IConfiguration defaults, string[] overrides)
    {
        var known = defaults.AsEnumerable().Select(setting => setting.Key).ToHashSet(StringComparer.OrdinalIgnoreCase);
        foreach (var arg in overrides)
        {
            var name = arg[2..arg.IndexOf('=')];
            if (!known.Contains(name) || defaults.GetSection(name).GetChildren().Any())
            {
                var settings = known.Where(key => !defaults.GetSection(key).GetChildren().Any()).ToList();
                var section = name[..Math.Max(0, name.LastIndexOf(':'))];
                var nearby = settings.Where(key => key.StartsWith(section + ':', StringComparison.OrdinalIgnoreCase));
                var nearest = (nearby.Any() ? nearby : settings)
                    .MinBy(key => Distance(key.ToUpperInvariant(), name.ToUpperInvariant()));
                throw new UsageException($"There is no setting {name}. Did you mean {nearest}?");
            }
        }
    }

    /// <summary>How many letters must be put in, taken out or changed to make one text of the other.</summary>
    public static int Distance(string from, string to)
    {
        var row = Enumerable.Range(0, to.Length + 1).ToArray();
        for (var i = 1; i <= from.Length; i++)
        {
            var diagonal = row[0];
            row[0] = i;
            for (var j = 1; j <= to.Length; j++)
            {
                var above = row[j];
                row[j] = Math.Min(Math.Min(row[j] + 1, row[j - 1] + 1), diagonal + (from[i - 1] == to[j - 1] ? 0 : 1));
                diagonal = above;
            }
        }

        return row[to.Length];
    }
}
