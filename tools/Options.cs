/*
 * Builds whole-number options that fall back to a default and turn a bad value into a parse error
 * quoting the option's description.
 */
using System.CommandLine;

namespace Wicketfold.Tools;

/// <summary>The kinds of option that the tools share.</summary>
internal static class Options
{
    public static Option<int> Number(string name, string description, int fallback, Func<int, bool> isValid) =>
        new(name)
        {
            Description = description,
            DefaultValueFactory = _ => fallback,
            CustomParser = argument =>
            {
                if (!int.TryParse(argument.Tokens[0].Value, out var value) || !isValid(value))
                {
                    argument.AddError($"{name} does not take \"{argument.Tokens[0].Value}\". {description}");
                }

                // Reached after an error too, with 0 for text that is no number.
                return value;
            },
        };
}
