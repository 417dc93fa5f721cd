using System.Text.RegularExpressions;
using Trellon.Config;

namespace Trellon.Pelmar;

/// <summary>Which versions are asked, or forced, to update, and which asks for feedback.</summary>
public partial class UpdateManagerConfiguration : DataAsset
{
    public Dictionary<string, UpdateManagerVersionInfo> Versions = [];
    public UpdateManagerUpdate? ForceUpdate = new();
    public UpdateManagerUpdate? RequestUpdate = new();
    public UpdateManagerShowFeedbackPrompt? ShowFeedbackPrompt = new();
    public FeedbackPromptConfiguration? Feedback = new();

    /// <summary>Takes the entries named like "Version_2_15_0". A version that is already known keeps its entry.</summary>
    public void SetVersionsFromConfiguration(Dictionary<string, object?> configuration)
    {
        foreach (var (key, value) in configuration.GetValueOrDefault("UpdateManager") as Dictionary<string, object?> ?? [])
        {
            if (VersionKey().Match(key) is { Success: true } match)
            {
                var info = new UpdateManagerVersionInfo();
                Configuration.ApplyDictionary(info, value as Dictionary<string, object?>);
                info.Version = match.Groups[1].Value.Replace('_', '.');
                Versions.TryAdd(info.Version, info);
            }
        }
    }

    [GeneratedRegex("^Version_([0-9_]+)$")]
    private static partial Regex VersionKey();
}
