using Trellon.Util;

namespace Trellon.Ui;

/// <summary>Switches its object off on the platforms where it does not belong.</summary>
public sealed class DisableObjectForPlatform : Component
{
    public bool DisableForAndroid;
    public bool DisableForiOS;
    public bool DisableForFacebook;
    public bool DisableForOther;

    protected override void OnCreate() => SceneObject.SetActive(!(PlatformUtil.GetTargetPlatform() switch
    {
        PlatformUtil.AndroidPlatform => DisableForAndroid,
        PlatformUtil.IosPlatform => DisableForiOS,
        _ => DisableForOther,
    }));
}
