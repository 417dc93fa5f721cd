/*
 * Resolves a key by searching the current language's table, then in most cases the English one,
 * and then falls back to the caller's default. Str, Sub, Conf and Ach each fix one source and pass
 * on to the Get overloads. Those decide whether English is consulted and whether the text is
 * formatted, and leave the search to Find.
 */
namespace Trellon.Localization;

/// <summary>The look-ups. A key that is nowhere gives the default, or else empty text.</summary>
public sealed partial class Translations
{
    public static string Str(string key) => Get(key, TranslationSource.Strings);

    public static string Str(string key, object?[] format) => Get(key, "", format, TranslationSource.Strings);

    public static string Str(string key, string? defaultValue) => Get(key, defaultValue, TranslationSource.Strings);

    public static string Str(string key, string? defaultValue, object?[] format) => Get(key, defaultValue, format, TranslationSource.Strings);

    public static string Sub(string key) => Get(key, TranslationSource.Subtitles);

    public static string Sub(string key, object?[] format) => Get(key, "", format, TranslationSource.Subtitles);

    public static string Sub(string key, string? defaultValue) => Get(key, defaultValue, TranslationSource.Subtitles);

    public static string Sub(string key, string? defaultValue, object?[] format) => Get(key, defaultValue, format, TranslationSource.Subtitles);

    public static string Conf(string key) => Get(key, TranslationSource.Config);

    public static string Conf(string key, object?[] format) => Get(key, "", format, TranslationSource.Config);

    public static string Conf(string key, string? defaultValue) => Get(key, defaultValue, TranslationSource.Config);

    public static string Conf(string key, string? defaultValue, object?[] format) => Get(key, defaultValue, format, TranslationSource.Config);

    public static string Ach(string key) => Get(key, TranslationSource.Achievements);

    public static string Ach(string key, object?[] format) => Get(key, "", format, TranslationSource.Achievements);

    public static string Ach(string key, string? defaultValue) => Get(key, defaultValue, TranslationSource.Achievements);

    public static string Ach(string key, string? defaultValue, object?[] format) => Get(key, defaultValue, format, TranslationSource.Achievements);

    /// <summary>
    /// The empty default makes the next overload consult English for any source.
    /// </summary>
    public static string Get(string key, TranslationSource source) => Get(key, "", source);

    public static string Get(string key, string? defaultValue, TranslationSource source)
    {
        // Outside the main strings, a caller's own default is preferred to the English text.
        var usesEnglish = source == TranslationSource.Strings || string.IsNullOrEmpty(defaultValue);
        // If only English has the key, Get(key, "Hi", Config) gives "Hi", while the same call for
        // Strings gives the English text.
        return Find(key, defaultValue, source, usesEnglish);
    }

    /// <summary>
    /// Unlike the plain overload, this consults English even when a default is given for another
    /// source. Whatever is found serves as a format string, so a text with "{1}" and an array of
    /// one value throws a FormatException.
    /// </summary>
    public static string Get(string key, string? defaultValue, object?[] format, TranslationSource source) =>
        string.Format(Find(key, defaultValue, source, usesEnglish: true), format);

    /// <summary>
    /// The source is checked first because it serves as an array index. A table that failed to load
    /// is skipped, and an empty text counts as found, since only null moves the search on. Each
    /// table that is searched in vain logs its own warning, so a key that only English has is still
    /// reported for the current language.
    /// </summary>
    private static string Find(string key, string? defaultValue, TranslationSource source, bool usesEnglish) => Enum.IsDefined(source)
        ? current[(int)source]?.Data.Get(key) ?? (usesEnglish ? english[(int)source]?.Data.Get(key) : null) ?? defaultValue ?? ""
        : "";
}
