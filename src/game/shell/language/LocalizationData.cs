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

    public string getLanguageCode() => languageIndex == LanguageName.HINDI ? "HIND" : "EN";

    public void loadLastUsedLanguage() => loadLocalizationData((LanguageName)prefs.GetInt(LastUsedLanguageKey));

    public void loadLocalizationData(LanguageName language)
    {
        languageIndex = Enum.IsDefined(language) ? language : LanguageName.ENGLISH;
        prefs.SetInt(LastUsedLanguageKey, (int)languageIndex);
        table = new Localization(AssetFiles.Read($"{Folder}Localization_{getLanguageCode()}.txt"), shaper, Missing);
        stage.Language = table;
    }

    private void Missing(int number) => stage.Report(new KeyNotFoundException($"There is no text {number}."));
}
