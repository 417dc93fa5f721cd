using System.Text;

namespace Trellon.Util;

/// <summary>
/// The signing profile shipped beside the app's content, where there is one: a property list in a signed envelope.
/// </summary>
public class EmbeddedMobileProvision
{
    private const string PlistStart = "<plist";
    private const string PlistEnd = "</plist>";

    private readonly Dictionary<string, object?> root;

    private EmbeddedMobileProvision(Dictionary<string, object?> root)
    {
        this.root = root;
    }

    public static string PathToFile => Path.GetFullPath(Path.Combine(Folders.Content, "..", "embedded.mobileprovision"));

    public static bool Exists => File.Exists(PathToFile);

    public string? AppIDName => root.Get<string>(nameof(AppIDName));

    public List<string> ApplicationIdentifierPrefix => ListOf<string>(root, nameof(ApplicationIdentifierPrefix));

    public DateTime CreationDate => root.Get<DateTime>(nameof(CreationDate));

    public List<string> Platform => ListOf<string>(root, nameof(Platform));

    public bool IsXcodeManaged => root.Get<bool>(nameof(IsXcodeManaged));

    public List<byte[]> DeveloperCertificates => ListOf<byte[]>(root, nameof(DeveloperCertificates));

    public EntitlementsContainer Entitlements => new(root.GetChildDictionary(nameof(Entitlements)));

    public DateTime ExpirationDate => root.Get<DateTime>(nameof(ExpirationDate));

    public string? Name => root.Get<string>(nameof(Name));

    public List<string> TeamIdentifier => ListOf<string>(root, nameof(TeamIdentifier));

    public string? TeamName => root.Get<string>(nameof(TeamName));

    public int TimeToLive => root.Get<int>(nameof(TimeToLive));

    public string? UUID => root.Get<string>(nameof(UUID));

    public int Version => root.Get<int>(nameof(Version));

    public static EmbeddedMobileProvision? Read()
    {
        if (Exists)
        {
            return Read(File.ReadAllText(PathToFile));
        }

        EngineLog.Error("Embedded mobile provision does not exist at " + PathToFile);
        return null;
    }

    public static EmbeddedMobileProvision? Read(string allData)
    {
        var start = allData.IndexOf(PlistStart, StringComparison.Ordinal);
        var end = allData.IndexOf(PlistEnd, StringComparison.Ordinal);
        if (start < 0 || start >= end)
        {
            return null;
        }

        try
        {
            using var plist = new MemoryStream(Encoding.UTF8.GetBytes(allData[start..(end + PlistEnd.Length)]));
            return new EmbeddedMobileProvision((Dictionary<string, object?>)new XmlPropertyList(plist).Root!);
        }
        catch (Exception error)
        {
            EngineLog.Exception(error);
            return null;
        }
    }

    private static List<T> ListOf<T>(Dictionary<string, object?> source, string key) =>
        [.. (source.GetList(key) ?? []).OfType<T>()];

    /// <summary>What the profile permits. Each member is named after its key, with underscores for dots and dashes.</summary>
    public class EntitlementsContainer(Dictionary<string, object?> entitlements)
    {
        private readonly Dictionary<string, object?> values =
            entitlements.ToDictionary(pair => pair.Key.Replace('.', '_').Replace('-', '_'), pair => pair.Value);

        public string? application_identifier => values.Get<string>(nameof(application_identifier));

        public List<string> keychain_access_groups => ListOf<string>(values, nameof(keychain_access_groups));

        public bool get_task_allow => values.Get<bool>(nameof(get_task_allow));

        public string? com_apple_developer_team_identifier => values.Get<string>(nameof(com_apple_developer_team_identifier));

        public string? aps_environment => values.Get<string>(nameof(aps_environment));
    }
}
