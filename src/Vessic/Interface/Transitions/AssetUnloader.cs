namespace Menu;

/// <summary>
/// Textures and meshes free their device copies when they are collected, so the time for it is behind the loading screen.
/// </summary>
public sealed class AssetUnloader : IAssetUnloader
{
    public AssetUnloader() => GC.Collect();

    public bool IsDone => true;
}
