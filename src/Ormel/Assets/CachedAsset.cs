namespace Ormel;

/// <summary>A loaded asset and the reasons it is kept.</summary>
internal sealed class CachedAsset(EngineObject asset)
{
    public EngineObject Asset { get; } = asset;

    public int Handles { get; set; }

    /// <summary>Loaded without a handle, so only an explicit unload lets it go.</summary>
    public bool IsPinned { get; set; }
}
