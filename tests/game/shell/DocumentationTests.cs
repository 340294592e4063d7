/*
 * Checks that the C# blocks in the Markdown pages of docs occur in the sources under src. Both
 * sides pass through Squeeze, so indentation and line breaks may differ but other characters may
 * not.
 */
using System.Text.RegularExpressions;

namespace Wicketfold.Game.Tests.Shell;

public sealed partial class DocumentationTests
{
    private static readonly string Root = Path.GetFullPath("../../../../", AppContext.BaseDirectory);

    /// <summary>A newcomer opens the file beside the page, so the page's code must be the file's.</summary>
    [Fact]
    public void The_code_in_the_docs_is_code_of_the_game()
    {
        var sources = Directory.EnumerateFiles(Path.Combine(Root, "src"), "*.cs", SearchOption.AllDirectories)
            .Select(file => Squeeze(File.ReadAllText(file)))
            .ToList();
        // Only pages directly in docs are read, while src is searched with its subfolders.
        var examples = Directory.EnumerateFiles(Path.Combine(Root, "docs"), "*.md")
            .SelectMany(page => CodeBlock().Matches(File.ReadAllText(page)), (page, block) => (page, block))
            .ToList();

        // Assert.All passes on an empty list, so a wrong folder or pattern would otherwise go
        // unnoticed.
        Assert.NotEmpty(examples);
        Assert.All(examples, example => Assert.True(
            sources.Any(source => source.Contains(Squeeze(example.block.Groups["code"].Value))),
            $"{Path.GetFileName(example.page)} shows code that no file has:\n{example.block.Value}"));
    }

    private static string Squeeze(string code) => Whitespace().Replace(code, " ").Trim();

    /// <summary>
    /// The lazy match ends at the first closing fence, and Singleline lets it span lines.
    /// </summary>
    [GeneratedRegex(@"```csharp\n(?<code>.*?)```", RegexOptions.Singleline)]
    private static partial Regex CodeBlock();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Whitespace();
}
