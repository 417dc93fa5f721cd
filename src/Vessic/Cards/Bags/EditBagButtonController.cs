namespace Cards;

/// <summary>The edit button's look in and out of bag edit mode: its caption, and a hint that fades in with edit mode.</summary>
public class EditBagButtonController : Component
{
    public Label Text = null!;
    public Box Look = null!;
    public Label? ExplanationText;
    public string NormalText = "Edit Bag";
    public string EditModeText = "Done";
    public BoxStyle NormalStyle = BoxStyle.Plain;
    public BoxStyle EditModeStyle = BoxStyle.Plain;
    public float EditModeColorTransitionTime = 0.12f;

    private bool inEditMode;
    private float editModeProgress;
    private float editModeVelocity;
    private float gradientTimer;

    protected override void OnStart()
    {
        NormalStyle = Look.Style;
        NotificationCenter.DefaultCenter.AddObserver(EnterEditMode, InventoryPageController.EnterEditModeNotification);
        NotificationCenter.DefaultCenter.AddObserver(ExitEditMode, InventoryPageController.ExitEditModeNotification);
    }

    protected override void OnUpdate()
    {
        editModeProgress = Maths.SmoothDamp(
            editModeProgress, inEditMode ? 1 : 0, ref editModeVelocity, EditModeColorTransitionTime, float.MaxValue, Time.Delta);
        gradientTimer += Time.Delta;
        ExplanationText?.Color = new Color(0.92f, 0.92f, 0.92f, Maths.Clamp01(editModeProgress) * (0.87f + (0.13f * Maths.Sin(4 * gradientTimer))));
    }

    protected override void OnDestroy() => NotificationCenter.DefaultCenter.RemoveObserver(this);

    private void EnterEditMode(Notification note)
    {
        (inEditMode, gradientTimer) = (true, 0);
        Text.Text = EditModeText;
        Look.Style = EditModeStyle;
    }

    private void ExitEditMode(Notification note)
    {
        inEditMode = false;
        Text.Text = NormalText;
        Look.Style = NormalStyle;
    }
}
