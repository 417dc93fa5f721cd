namespace Ormel;

/// <summary>Knows which addresses must be downloaded. <c>content/addresses.json</c> lists those; every other one is local.</summary>
public sealed class AddressCatalogue : IAssetSource
{
    private const string FileName = "addresses.json";

    private static List<RemoteBundle>? _remote;

    /// <summary>Gives the address that a remote bundle's name is appended to.</summary>
    public static Func<string> RemoteLoadPath { get; set; } = () => "";

    public static List<RemoteBundle> Remote => _remote ??=
        Folders.FindContent(FileName) is { } path ? AuthoredJson.Read<List<RemoteBundle>>(File.ReadAllText(path), FileName) : [];

    public static bool IsRemote(string address) => BundlesOf([address]).Any();

    /// <summary>The bytes still to be downloaded for the addresses.</summary>
    public static long MissingBytes(IEnumerable<string> addresses) => BundlesOf(addresses).Sum(bundle => bundle.MissingBytes);

    public static AddressDownload Download(IEnumerable<string> addresses) => new([.. BundlesOf(addresses)]);

    public EngineObject? Load(string name, Type type) =>
        BundlesOf([name]).Select(bundle => bundle.Request?.Bundle?.Load(name, type)).FirstOrDefault();

    internal static void Reset() => _remote = null;

    private static IEnumerable<RemoteBundle> BundlesOf(IEnumerable<string> addresses) =>
        Remote.Where(bundle => addresses.Any(bundle.Addresses.Contains));
}
