/*
 * Puts a plus under its own object after a delay, then copies the plus's current colour onto that
 * object's label each frame. SchedulePopIn starts it and PopOut ends it; destruction turns the
 * label white again.
 */
using Ormel.UI;
using RedaRuzaRavi.ClubAbilities;
using Trellon.Util;

namespace Cards;

/// <summary>A plus beside a stat, or an ability line, that the next upgrade improves. A stat's value takes the plus's colour meanwhile.</summary>
public class StatUpgradeIndicator : Component
{
    public const string UpgradePlusIndicatorAddress = "Upgrade Plus Indicator";

    private static readonly Vec2 AbilityLinePlace = new(-60, 0);

    private UpgradePlusController? plusController;
    private Label? statValueText;
    private bool deathScheduled;

    public SceneObject? PlusObject { get; private set; }

    public void SchedulePopIn(float delay, int difference) => CallAfter(delay, () =>
    {
        // PopOut may have run during the delay; without this check a plus would still be created
        // afterwards.
        if (deathScheduled)
        {
            return;
        }

        PlusObject = Assets.Require<Template>(UpgradePlusIndicatorAddress).InstantiateObject(Transform);
        plusController = PlusObject.Require<UpgradePlusController>();
        // On an ability line the plus hangs from the middle of the right edge, 60 units inward.
        if (SceneObject.Get<ClubAbilityLine>() is not null)
        {
            plusController.RT.AnchorMin = plusController.RT.AnchorMax = plusController.RT.Pivot = new Vec2(1, 0.5f);
            plusController.BaseAnchoredPosition = AbilityLinePlace;
        }

        // The plus is already a child here, so its own labels must be skipped.
        statValueText = SceneObject.GetAllInChildren<Label>().FirstOrDefault(label => !label.Transform.IsChildOf(PlusObject.Transform));
        plusController.PopIn(difference);
    });

    public void PopOut()
    {
        deathScheduled = true;
        // Stays zero if no plus was made; otherwise this indicator outlives the pop-out, so the
        // tint keeps following it.
        var duration = 0f;
        if (plusController.OrNull() is { } plus)
        {
            plus.PopOut();
            duration = plus.PopOutDuration;
            PlusObject!.Destroy(duration);
        }

        Destroy(duration);
    }

    protected override void OnUpdate()
    {
        if (statValueText.OrNull() is { } value && plusController.OrNull() is { } plus)
        {
            value.Color = plus.CurColor;
        }
    }

    protected override void OnDestroy() => statValueText.OrNull()?.Color = Color.White;
}
