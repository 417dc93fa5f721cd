namespace Menu.Store;

/// <summary>A premium avatar: it bobs half as high as other offers, and its picture is made sure of once it has flown.</summary>
public class StoreItemOverlayAvatar : StoreItemOverlay
{
    public const float AvatarImageCheckTime = 0.02f;
    public const float IdleAvatarMultiplier = 0.5f;

    public float StoreScale = 2.5f;
    public FxPackageController? AvatarToggleFX;

    private Avatar? _avatar;
    private bool hasDoneAvatarImageCheck;
    private bool avatarImageLoaded;
    private bool avatarBackgroundImageLoaded;

    public override void DismissOverlay()
    {
        if (HasBeenDismissed || !UserDismissalAllowed())
        {
            return;
        }

        base.DismissOverlay();
        StoreOverlayParts.End(AvatarToggleFX);
        AvatarToggleFX = null;
    }

    protected override void SetUpDisplay()
    {
        base.SetUpDisplay();
        _avatar = CurrentItem?.PrimaryInventoryItem as Avatar;
        IdleYAmp *= IdleAvatarMultiplier;
        CallAfter(0.3f, () =>
        {
            if (this.Exists() && !IsClosing)
            {
                AvatarToggleFX?.ToggleAll(true, null, 1, 0);
            }
        });
    }

    protected override void SetTargetScale() =>
        TargetScale = StartScale * FittedZoomScale(SourceRT?.Get<StoreSlot>() is not null ? StoreScale : ZoomScale);

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (hasDoneAvatarImageCheck || IdleTimer <= AvatarImageCheckTime)
        {
            return;
        }

        hasDoneAvatarImageCheck = true;
        EnsureAvatarLoaded();
        CallAfter(0.1f, EnsureAvatarLoaded);
    }

    private void EnsureAvatarLoaded()
    {
        if (this.Exists())
        {
            StoreOverlayParts.LoadAvatarPictures(StoreImageZoomController, _avatar, ref avatarImageLoaded, ref avatarBackgroundImageLoaded);
        }
    }
}
