/*
 * Tests the lookup of texts by language and the rewriting of characters by CharReplacerHindi. The
 * first test switches the language of a running game under an existing label, and the second feeds
 * the replacer small rule sets that differ in one form.
 */
namespace Wicketfold.Game.Tests;

public class LanguageTests
{
    [Fact]
    public void A_label_follows_the_language_and_a_missing_text_is_empty_and_reported()
    {
        using var game = new TestGame();
        var label = game.App.Root.Add(new Label(Txt.StoreTitle, Fonts.Title));
        Assert.Equal("Store", label.Shown);

        game.App.Texts.loadLocalizationData(LanguageName.HINDI);
        Assert.Matches(@"^\p{IsDevanagari}+$", label.Shown);
        Assert.Equal(1, game.App.Prefs.GetInt("LastUsedLanguage"));

        // The game's indexer throws for an unknown number, whereas Lookup and getText return an
        // empty string.
        Assert.Throws<KeyNotFoundException>(() => game.App.Texts[(Txt)9999]);
        Assert.Equal("", new Localization("1 = one", new([]), _ => { }).Lookup((Txt)9999));
        Assert.Equal((label.Shown, ""), (game.App.Texts.getText((int)Txt.StoreTitle), game.App.Texts.getText(9999)));
    }

    /// <summary>
    /// In hex, 0047 is G, 004E is N, 0048 is H and 004B is K. So "ravi" puts K before the retained
    /// r, and "iksii" puts it after.
    /// </summary>
    [Theory]
    [InlineData("'CharacterHexValue': '0047'", "G")]
    [InlineData("'CharacterHexValue': 'no hex'", "x")]
    [InlineData("'Append': 7", "x")]
    [InlineData("'Character': 'plain'", "004E")]
    [InlineData("'Append': true", "004EH")]
    [InlineData("'AppendBefore': true", "H004E")]
    [InlineData("'AppendFirst': true", "NHr")]
    [InlineData("'AppendFirst': true, 'Character': 'ravi'", "NHKr")]
    [InlineData("'AppendFirst': true, 'Character': 'iksii'", "NHrK")]
    [InlineData("'AppendStart': true", "NrH")]
    public void Each_rule_form_rewrites_and_a_bad_rule_is_skipped(string form, string expected)
    {
        // The form under test is spliced into the rule for x. The rule for y adds "!", which
        // proves that a bad first rule does not stop the later ones: "no hex" gives "x!".
        var rules = $$"""
            [{ {{form}}, 'CharacterCombinations': ['x'],
               'CharName': '004E', 'CharacterHexValue2': '0048', 'CharRetain': 'r', 'CharRetain2': '004B' },
             { 'CharacterCombinations': ['y'], 'CharName': '!' }]
            """;
        Assert.Equal(expected + "!", CharReplacerHindi.Parse(rules.Replace('\'', '"')).Rewrite("xy"));
    }
}
