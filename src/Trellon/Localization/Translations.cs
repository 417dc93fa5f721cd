/*
 * Loads the text tables of a language and keeps two sets, English and the current language, each
 * indexed by TranslationSource. Reload runs when the class is first used and again on each
 * "DidLoadGame" notification. It fills the English set, asks PlayerLanguage for the code and
 * passes it to SetLanguage, which replaces the current set and raises LanguageChanged.
 */
using Trellon.Util;

namespace Trellon.Localization;

/// <summary>Texts by key in the current language, with English behind it. An instance is one loaded table.</summary>
public sealed partial class Translations
{
    public const string DefaultTranslationLanguageKey = "en";

    /// <summary>English as pig latin, which makes texts that bypass the tables stand out.</summary>
    public const string TestTranslationLanguageKey = "ia";

    /// <summary>
    /// The order must match TranslationSource, whose numbers index the loaded arrays: Config is 2,
    /// and so is "data".
    /// </summary>
    private static readonly string[] Files = ["strings", "vo", "data", "achievements"];
    private static Translations?[] english = [];
    private static Translations?[] current = [];

    static Translations()
    {
        NotificationCenter.DefaultCenter.AddObserver(OnGameLoaded, "DidLoadGame");
        // Static field initialisers in all parts of the class have run by now, so Files and Vowels
        // are ready for the loading.
        Reload();
    }

    private Translations(TranslationData data) => Data = data;

    public static event EventHandler? LanguageChanged;

    public enum TranslationSource
    {
        Strings,
        Subtitles,
        Config,
        Achievements,
    }

    public static string CurrentLanguage { get; private set; } = DefaultTranslationLanguageKey;

    public static Translations? DefaultStrings => english[(int)TranslationSource.Strings];

    public static Translations? DefaultSubtitles => english[(int)TranslationSource.Subtitles];

    public static Translations? DefaultConfig => english[(int)TranslationSource.Config];

    public static Translations? DefaultAchievements => english[(int)TranslationSource.Achievements];

    public static Translations? Strings => current[(int)TranslationSource.Strings];

    public static Translations? Subtitles => current[(int)TranslationSource.Subtitles];

    public static Translations? Config => current[(int)TranslationSource.Config];

    public static Translations? Achievements => current[(int)TranslationSource.Achievements];

    public TranslationData Data { get; }

    public static void Reload()
    {
        // English must come first, because SetLanguage falls back to this array.
        english = LoadTables(DefaultTranslationLanguageKey);
        SetLanguage(PlayerLanguage.Code());
    }

    /// <summary>A language that lacks any of its four tables is not used at all.</summary>
    public static void SetLanguage(string newLanguageName)
    {
        // If only "vo" is missing, the other three tables are dropped too, and CurrentLanguage
        // reads "en" whatever was asked for. The event is raised in either case, and also when the
        // language stays the same.
        var tables = LoadTables(newLanguageName);
        (current, CurrentLanguage) = tables.Contains(null) ? (english, DefaultTranslationLanguageKey) : (tables, newLanguageName);
        LanguageChanged?.Invoke(typeof(Translations), EventArgs.Empty);
    }

    private static void OnGameLoaded(Notification notification) => Reload();

    private static Translations?[] LoadTables(string language) => [.. Files.Select(file => LoadTable(language, file))];

    private static Translations? LoadTable(string language, string file)
    {
        var isTest = language == TestTranslationLanguageKey;
        // The test language has no path of its own: "ia" with "vo" loads "translations/en/vo".
        var data = Assets.Load<TranslationData>($"translations/{(isTest ? DefaultTranslationLanguageKey : language)}/{file}");
        if (isTest && data is not null)
        {
            // MapEntries changes entries in place, so it is given a copy and not the loaded
            // English asset.
            data = DataAsset.Copy(data);
            data.MapEntries(PigLatin);
        }

        return data is null ? null : new Translations(data);
    }
}
