using System.Text.RegularExpressions;

namespace Wicketfold.Game.Shell;

/// <summary>The languages, in the order of their stored numbers.</summary>
public enum LanguageName
{
    ENGLISH,
    HINDI,
}

/// <summary>The texts of the chosen language. Labels given a <see cref="Txt"/> follow it by themselves.</summary>
public sealed class LocalizationData
{
    public const string LastUsedLanguageKey = "LastUsedLanguage";

    private const string Folder = "COMMON/Languages/";

    private readonly Prefs prefs;
    private readonly Stage stage;
    private readonly CharReplacerHindi shaper;
    private Localization table = null!;

    public LocalizationData(Prefs prefs, Stage stage)
    {
        (this.prefs, this.stage) = (prefs, stage);
        shaper = CharReplacerHindi.Parse(AssetFiles.Read(Folder + "HindiReplacement.json"));
        loadLastUsedLanguage();
    }

    public LanguageName languageIndex { get; private set; }

    /// <summary>The text as markup. Hand a label the number itself, or <c>Words.With</c>, where you can.</summary>
    public string this[Txt number] => table.Lookup(number);

    public string this[Words words] => words.In(table);

    public static string removeTheLastWord(string name) => name.Contains(' ') ? name[..name.LastIndexOf(' ')] : name;

    public static string removeAllTags(string temp) => Regex.Replace(temp, "<[^>]*>", "");

    /// <summary>Any number may be asked for: one that the table lacks is empty, and no fault.</summary>
    public string getText(int index) => table.Find(index) ?? "";

    public string getLanguageCode() => languageIndex == LanguageName.HINDI ? "HIND" : "EN";

    public void loadLastUsedLanguage() => loadLocalizationData((LanguageName)prefs.GetInt(LastUsedLanguageKey));

    /// <summary>Chooses a language without loading it.</summary>
    public void setSelectedLanguage(LanguageName language) =>
        languageIndex = Enum.IsDefined(language) ? language : LanguageName.ENGLISH;

    public void loadLocalizationData(LanguageName language)
    {
        setSelectedLanguage(language);
        loadTheSelectedLanguageFromResources();
    }

    public void loadTheSelectedLanguageFromResources()
    {
        prefs.SetInt(LastUsedLanguageKey, (int)languageIndex);
        table = new Localization(AssetFiles.Read($"{Folder}Localization_{getLanguageCode()}.txt"), shaper, Missing);
        stage.Language = table;
    }

    private void Missing(int number) => stage.Report(new KeyNotFoundException($"There is no text {number}."));
}
