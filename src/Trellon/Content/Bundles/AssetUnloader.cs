/*
 * The clear-out starts when an instance is made, and its end is logged.
 */
namespace Trellon.Util;

/// <inheritdoc/>
public sealed class AssetUnloader : IAssetUnloader
{
    private readonly Operation unloader = Assets.UnloadUnused();

    public AssetUnloader() => unloader.WhenDone(() => Log.CrashlyticsLog("Finish unloading unused assets"));

    public bool IsDone => unloader.IsDone;
}
