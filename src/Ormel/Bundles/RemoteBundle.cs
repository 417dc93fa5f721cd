namespace Ormel;

/// <summary>A bundle that the address catalogue places on a server, and the addresses it holds.</summary>
public sealed class RemoteBundle
{
    public string Name = "";
    public BundleHash Hash;
    public uint Crc;
    public long Size;
    public string[] Addresses = [];

    internal BundleRequest? Request { get; set; }

    internal string Url => AddressCatalogue.RemoteLoadPath() + Name;

    internal long MissingBytes => Request?.Bundle is not null || BundleCache.Contains(Name, Hash.ToString()) ? 0 : Size;

    /// <summary>The running or successful request, or else a new one.</summary>
    internal BundleRequest Fetch() => Request is { IsDone: false } or { Bundle: not null } ? Request : Request = new BundleRequest(Url, Hash.ToString(), Crc);
}
