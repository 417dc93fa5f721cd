namespace Trellon.Util;

/// <summary>The content service's answer: where a bundle is now, and how to recognise it.</summary>
public sealed class RemoteContentToken(JSONObject json)
{
    private bool stale;

    public string URL { get; } = (json.OptString("contentURL") ?? "").Replace("\\/", "/").Replace(' ', '+');

    public uint Version { get; } = unchecked((uint)json.OptLongNumber("contentVersion"));

    public bool HasCRC { get; } = json.ContainsKey("contentCRC");

    /// <summary>0 without <see cref="HasCRC"/>.</summary>
    public uint CRC { get; } = unchecked((uint)json.OptLongNumber("contentCRC"));

    /// <summary>In bytes; -1 when not known.</summary>
    public int ContentSize { get; } = unchecked((int)json.OptLongNumber("contentSize", -1));

    public bool IsExpired => stale;

    private (string, uint, uint, bool, int) Identity => (URL, Version, CRC, HasCRC, ContentSize);

    /// <summary>Makes the next request fetch a new token. This is not stored.</summary>
    public void ExpireToken() => stale = true;

    public JSONObject ToJSON()
    {
        var result = new JSONObject { { "contentURL", URL }, { "contentVersion", (double)Version } };
        if (HasCRC)
        {
            result.Add("contentCRC", (long)CRC);
        }

        if (ContentSize >= 0)
        {
            result.Add("contentSize", (long)ContentSize);
        }

        return result;
    }

    public override bool Equals(object? obj) => obj is RemoteContentToken other && Identity == other.Identity;

    public override int GetHashCode() => Identity.GetHashCode();

    public override string ToString() => ToJSON().ToString();
}
