namespace Trellon.Util;

/// <summary>Names one piece of remote content.</summary>
/// <param name="BucketName">Null takes the manager's default bucket.</param>
/// <param name="ContentName">The path inside the bucket.</param>
/// <param name="BundleName">The name in the shipped manifests; the content name unless given.</param>
public sealed record RemoteContentIdentifier(string? BucketName, string? ContentName, string? BundleName = null)
{
    public RemoteContentIdentifier(JSONObject json)
        : this(json.OptString("bucketName"), json.OptString("contentName"), json.OptString("bundleName"))
    {
    }

    public string? BundleName { get; } = BundleName ?? ContentName;

    public bool HasContent => !string.IsNullOrEmpty(ContentName);

    public JSONObject ToJSON(JSONObject? json = null)
    {
        json ??= new JSONObject();
        AddIfPresent("bucketName", BucketName);
        AddIfPresent("contentName", ContentName);
        AddIfPresent("bundleName", BundleName == ContentName ? null : BundleName);
        return json;

        void AddIfPresent(string key, string? value)
        {
            if (value is not null)
            {
                json.Add(key, value);
            }
        }
    }

    public override string ToString() => ToJSON().ToString();
}
