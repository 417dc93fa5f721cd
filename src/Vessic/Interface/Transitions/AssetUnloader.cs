namespace Menu;

/// <summary>
/// Textures and meshes free their device copies when they are collected, so the time for it is behind the loading screen.
/// The first load, at start-up, has no scene's assets to free, and does not collect.
/// </summary>
public sealed class AssetUnloader : IAssetUnloader
{
    public AssetUnloader(bool collect = true)
    {
        if (collect)
        {
            GC.Collect();
        }
    }

    public bool IsDone => true;
}
