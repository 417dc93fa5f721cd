/*
 * Loads a property list from the game's assets into a dictionary, and keeps the default file's
 * content in a static field for later reads.
 */
using Trellon.Util;

namespace Trellon.Config;

/// <summary>A property list that ships with the game.</summary>
public class StaticConfigurationFile
{
    public const string FileName = "staticconfig.plist";

    private static Dictionary<string, object?>? staticConfig;

    public StaticConfigurationFile(string resourceName)
    {
        // A missing asset leaves Configuration null; StaticConfig then caches nothing and tries
        // again on its next read.
        if (Assets.Load<TextAsset>(resourceName) is { } asset)
        {
            Configuration = (Dictionary<string, object?>?)ReadRoot(asset.Bytes);
            Log.D($"Successfully loaded {resourceName}");
        }
    }

    /// <summary>Null while the file cannot be found.</summary>
    public static Dictionary<string, object?>? StaticConfig => staticConfig ??= new StaticConfigurationFile(FileName).Configuration;

    public Dictionary<string, object?>? Configuration { get; set; }

    /// <summary>
    /// The leading bytes "bplist" mark a binary property list; other content is read as XML.
    /// </summary>
    private static object? ReadRoot(byte[] bytes) => bytes.AsSpan().StartsWith("bplist"u8)
        ? new PropertyList(bytes, 0, bytes.Length).RootObject
        : new XmlPropertyList(new MemoryStream(bytes)).Root;
}
