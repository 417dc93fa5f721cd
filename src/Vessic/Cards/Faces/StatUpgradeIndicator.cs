namespace Cards;

/// <summary>A plus beside a stat, or an ability line, that the next upgrade improves. A stat's value shows green meanwhile.</summary>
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
        PlusObject.GetInChildren<Label>()!.Text = difference > 0 ? $"+{difference}" : "+";
        if (SceneObject.Get<ClubAbilityLine>() is not null)
        {
            var plus = (UiRect)PlusObject.Transform;
            plus.AnchorMin = plus.AnchorMax = plus.Pivot = new Vec2(1, 0.5f);
            plus.AnchoredPosition = new Vec2(-60, 0);
        }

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
