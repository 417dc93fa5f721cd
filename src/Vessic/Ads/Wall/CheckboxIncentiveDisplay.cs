namespace Ads;

/// <summary>The retention row: a box for each day the incentive needs, ticked in turn, and the pack a full row earns.</summary>
public class CheckboxIncentiveDisplay : Component
{
    private const float CheckSeconds = 0.35f;

    public List<Box> Boxes = [];
    public BoxStyle CheckedStyle = null!;
    public BoxStyle UncheckedStyle = null!;
    public UiRect PackRewardRT = null!;
    public Label PrizeName = null!;
    public FxPackageController? RewardAnticipationFX;

    private CheckboxProgressIncentive? lastIncentive;
    private int lastCheckedBoxes;

    /// <summary>Shows the incentive's boxes, ticking those newly checked, then calls back.</summary>
    public void SetState(ITimeSource timeSource, CheckboxProgressIncentive incentive, int checkedBoxes, Action? whenDone, DateTime timeOfNextReward)
    {
        var fresh = lastIncentive != incentive;
        foreach (var (index, box) in Boxes.Index())
        {
            box.SceneObject.SetActive(index < incentive.CheckboxesNeeded);
            SetChecked(box, index < checkedBoxes, animate: !fresh && index >= lastCheckedBoxes && index < checkedBoxes);
        }

        PrizeName.Text = incentive.Prize.Name;
        var ticked = !fresh && checkedBoxes > lastCheckedBoxes;
        lastIncentive = incentive;
        lastCheckedBoxes = checkedBoxes;
        CallAfter(ticked ? CheckSeconds : 0, () => whenDone?.Invoke());
    }

    public void StartRewardAnticipationFX() => RewardAnticipationFX?.ToggleAll(true);

    public void StopRewardAnticipationFX() => RewardAnticipationFX?.ToggleAll(false);

    private void SetChecked(Box box, bool on, bool animate)
    {
        box.Style = on ? CheckedStyle : UncheckedStyle;
        if (box.Transform.Children.Count > 0)
        {
            box.Transform.Children[0].SceneObject.SetActive(on);
        }

        if (animate)
        {
            UIObjectFX.DoEffect(UIObjectFX.EffectType.AttentionShake, box.SceneObject);
        }
    }
}
