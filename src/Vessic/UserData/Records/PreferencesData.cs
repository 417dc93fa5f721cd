/*
 * Holds the player's settings with their defaults and works out the language to use. LanguageCode
 * prefers the player's choice and otherwise falls back on the device's language. HasNontrivialData
 * and CollectDifferences look at the same six settings, so a setting that should count in both
 * must be added to both.
 */
using Trellon.Saving;

namespace UserData;

/// <summary>The player's settings, which travel with the save.</summary>
public class PreferencesData
{
    private const string FallbackLanguage = "en";

    /// <summary>
    /// English is missing here because it needs no entry: a device set to it ends at
    /// FallbackLanguage, which is the same code.
    /// </summary>
    private static readonly string[] TranslatedLanguages = ["nl", "fr", "de", "it", "es"];

    public bool Metric;
    public bool VibrationEnabled = true;

    [Optional]
    public float SoundVolume = 1;

    [Optional]
    public float MusicVolume = 1;

    [Optional]
    public float BackgroundVolume = 1;

    /// <summary>A language code, or empty to follow the device.</summary>
    [Optional]
    public string LanguageChoice = "";

    [Optional]
    public bool GetsRemoteConfigTestParameters;

    [Optional]
    public List<string> LoginWarningsSeen = [];

    [Optional]
    public bool InventorySortsByBrand;

    [Optional]
    public bool InventoryShowsAllClubs = true;

    [Optional]
    public int LastInventoryPageByBrandOwned;

    [Optional]
    public int LastInventoryPageByTypeOwned;

    [Optional]
    public int LastInventoryPageByBrandAll;

    [Optional]
    public int LastInventoryPageByTypeAll;

    /// <summary>
    /// Caches the result of LanguageCode for this run and stays out of the save.
    /// </summary>
    [DoNotSerialize]
    private string? languageCode;

    /// <summary>
    /// Reading this also fills the cache, so the device is asked, and the code logged, at most once
    /// per instance. A LanguageChoice of "fr" wins over whatever is cached.
    /// </summary>
    public string LanguageCode => languageCode = string.IsNullOrEmpty(LanguageChoice) ? languageCode ?? DeviceLanguage() : LanguageChoice;

    /// <summary>
    /// Compares with the initial values: VibrationEnabled starts as true and the volumes at 1. A
    /// save that differs just in language or inventory view gives false.
    /// </summary>
    public bool HasNontrivialData() =>
        Metric || !VibrationEnabled || SoundVolume != 1 || MusicVolume != 1 || BackgroundVolume != 1 || LoginWarningsSeen.Count > 0;

    public bool Validate() => true;

    public void CollectDifferences(PreferencesData original, List<Difference> differences, string prefix)
    {
        Difference.AddNewIfDifferent(differences, prefix, nameof(Metric), original.Metric, Metric);
        Difference.AddNewIfDifferent(differences, prefix, nameof(VibrationEnabled), original.VibrationEnabled, VibrationEnabled);
        Difference.AddNewIfDifferent(differences, prefix, nameof(SoundVolume), original.SoundVolume, SoundVolume);
        Difference.AddNewIfDifferent(differences, prefix, nameof(MusicVolume), original.MusicVolume, MusicVolume);
        Difference.AddNewIfDifferent(differences, prefix, nameof(BackgroundVolume), original.BackgroundVolume, BackgroundVolume);
        Difference.CollectEnumerableDifferences(
            differences, Difference.AppendPath(prefix, nameof(LoginWarningsSeen)), original.LoginWarningsSeen, LoginWarningsSeen);
    }

    private static string DeviceLanguage()
    {
        // The two-letter name leaves out the region, so a device set to fr-CA gives "fr", which is
        // in the list; one set to ja-JP gives "ja", which is not, and ends as "en".
        var device = SystemInfo.Culture.TwoLetterISOLanguageName;
        var code = TranslatedLanguages.Contains(device) ? device : FallbackLanguage;
        EngineLog.Info(code);
        return code;
    }
}
