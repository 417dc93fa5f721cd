namespace Cards;

// TODO(cards): the plus's own controller, colouring the stat, and pluses on ability lines
/// <summary>A plus beside a stat that the next upgrade improves.</summary>
public class StatUpgradeIndicator : Component
{
    public const string UpgradePlusIndicatorAddress = "Upgrade Plus Indicator";

    public SceneObject? PlusObject { get; private set; }

    public void SchedulePopIn(float delay, int difference) => CallAfter(delay, () =>
    {
        PlusObject = Assets.Require<Template>(UpgradePlusIndicatorAddress).InstantiateObject(Transform);
        PlusObject.GetInChildren<Label>()!.Text = $"+{difference}";
    });

    public void PopOut()
    {
        PlusObject.OrNull()?.Destroy();
        Destroy();
    }
}
