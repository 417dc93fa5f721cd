namespace Trellon.Localization;

/// <summary>Translates nothing: a text is its default, or else its key.</summary>
public sealed class DefaultStringFetcher : IStringFetcher
{
    public string Get(string key) => key;

    public string Get(string key, string defaultValue) => defaultValue;

    public string Get(string key, object?[] format) => string.Format(key, format);

    public string Get(string key, string defaultValue, object?[] format) => string.Format(defaultValue, format);
}
