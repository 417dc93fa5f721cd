namespace Trellon.Localization;

/// <summary>How the framework learns the language in the game's save.</summary>
public static class PlayerLanguage
{
    public static Func<string> Code { get; set; } = () => Translations.DefaultTranslationLanguageKey;
}
