namespace Cards;

/// <summary>A plus beside a stat that the next upgrade improves. The stat's value shows green while the plus is up.</summary>
public class StatUpgradeIndicator : Component
{
    public const string UpgradePlusIndicatorAddress = "Upgrade Plus Indicator";
    public const float PopOutDuration = 0.2f;

    private static readonly Color Improved = Color.Hex("#8CF08C");

    private Label? statValueText;
    private bool deathScheduled;

    public SceneObject? PlusObject { get; private set; }

    public void SchedulePopIn(float delay, int difference) => CallAfter(delay, () =>
    {
        if (deathScheduled)
        {
            return;
        }

        PlusObject = Assets.Require<Template>(UpgradePlusIndicatorAddress).InstantiateObject(Transform);
        PlusObject.GetInChildren<Label>()!.Text = $"+{difference}";
        statValueText = SceneObject.GetAllInChildren<Label>().FirstOrDefault(label => !label.Transform.IsChildOf(PlusObject.Transform));
        statValueText?.Color = Improved;
    });

    public void PopOut()
    {
        deathScheduled = true;
        if (PlusObject.OrNull() is { } plus)
        {
            plus.AddAction(plus.Transform.ScaleTo(PopOutDuration, Vec3.Zero));
            plus.Destroy(PopOutDuration);
        }

        Destroy(PopOutDuration);
    }

    protected override void OnDestroy() => statValueText.OrNull()?.Color = Color.White;
}
