/*
 * Adds a looping effect, a picture check and a slot-dependent zoom to the common overlay.
 * SetUpDisplay prepares the check and delays the effect, OnUpdate drives the check with the idle
 * timer, and DismissOverlay ends the effect.
 */
using GameEffects;
using RedaRuzaRavi;
using Trellon.Util;

namespace Menu.Store;

/// <summary>A premium avatar: it bobs half as high as other offers, and its picture is made sure of once it has flown.</summary>
public class StoreItemOverlayAvatar : StoreItemOverlay
{
    public const float IdleAvatarMultiplier = 0.5f;

    public float StoreScale = 2.5f;
    public FxPackageController? AvatarToggleFX;

    private AvatarPictureCheck? pictureCheck;

    public override void DismissOverlay()
    {
        // Repeats the base's test, because a refusal there returns just from the base method and
        // the effect would end on an overlay that stays open.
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
        if (CurrentItem?.PrimaryInventoryItem is Avatar avatar)
        {
            // Passes a function because the zoom controller is replaced whenever the picture is
            // rebuilt.
            pictureCheck = new AvatarPictureCheck(this, avatar, () => StoreImageZoomController);
        }

        IdleYAmp *= IdleAvatarMultiplier;
        CallAfter(0.3f, () =>
        {
            // The overlay may have closed during the 0.3 second wait.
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
        pictureCheck?.Update(IdleTimer);
    }
}
