/*
 * Forwards static reads to one shared AddressableConfigImpl; a default instance answers until
 * Initialize replaces it and connects the address catalogue.
 */
namespace RedaRuzaRavi;

/// <summary>The static way to the content environment.</summary>
public static class AddressablesConfig
{
    private static AddressableConfigImpl _impl = new();

    public static string RemoteLoadPath => _impl.RemoteLoadPath;

    public static string GameBucket_Id => _impl.GameBucketId;

    public static string GameBucket_Badge => _impl.GameBucketBadge;

    public static string ContentBucket_Id => _impl.ContentBucketId;

    public static string ContentBucket_Badge => _impl.ContentBucketBadge;

    public static string EnvironmentIndicator => _impl.EnvironmentIndicator;

    public static void Initialize(AddressableConfigImpl impl)
    {
        _impl = impl;
        // A delegate, not a fixed string, so the path is worked out whenever the catalogue asks.
        AddressCatalogue.RemoteLoadPath = () => RemoteLoadPath;
    }
}
