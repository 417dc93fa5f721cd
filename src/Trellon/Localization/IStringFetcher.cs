namespace Trellon.Localization;

/// <summary>A replaceable source of the framework's own texts.</summary>
public interface IStringFetcher
{
    string Get(string key);

    string Get(string key, string defaultValue);

    string Get(string key, object?[] format);

    string Get(string key, string defaultValue, object?[] format);
}
