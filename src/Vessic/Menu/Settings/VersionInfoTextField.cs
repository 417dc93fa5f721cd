using Ormel.UI;
using Trellon.Startup;

namespace RedaRuzaRavi;

/// <summary>Writes the game's version into the label on this object.</summary>
public sealed class VersionInfoTextField : Component
{
    internal const string StoreName = "google";

    /// <summary>Takes the version, the store, the build number and the environment's letter.</summary>
    public string Format = "Version {0} {1} {3} (Build {2})";

    protected override void OnStart() => this.Require<Label>().Text =
        string.Format(Format, App.Version, StoreName, App.BuildNumber, char.ToUpperInvariant(TestEnvironment.FetchEnvironmentStringChar()));
}
