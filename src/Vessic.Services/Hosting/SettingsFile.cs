/*
 * Finds the content folder by climbing from the program's own folder, then looks up each key in
 * the environment first and in settings.json second.
 */
using System.Text.Json;

namespace Vessic.Services;

/// <summary>When the services run alone, they read the shared keys from the game's settings file and the same variables.</summary>
internal static class SettingsFile
{
    private static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static string LocateContent()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // With no match the climb ends at the root, and the path returned may not exist.
        while (folder.Parent is not null && !File.Exists(Path.Combine(folder.FullName, "content", "settings.json")))
        {
            folder = folder.Parent;
        }

        return Path.Combine(folder.FullName, "content");
    }

    public static Func<string, string> Reader(string contentFolder)
    {
        // Read once, at the first key that no variable gives.
        var defaults = new Lazy<JsonElement>(() => JsonElement.Parse(File.ReadAllText(Path.Combine(contentFolder, "settings.json")), Lenient));
        // "Services.Database" becomes VODI_SERVICES_DATABASE; a key in neither place throws.
        return key => Environment.GetEnvironmentVariable("VODI_" + key.Replace('.', '_').ToUpperInvariant()) ?? defaults.Value.GetProperty(key).ToString();
    }
}
