/*
 * Animates a row of buttons as it opens and closes. Open and Close only set the state and the
 * input handling; each update then moves a timer towards OpenTime or zero and feeds its progress
 * to four chased curves, which drive height, scale, alpha and spacing. Buttons therefore stop
 * reacting as soon as Close is called, while the row is still shrinking.
 */
using Ormel.UI;

namespace Network;

/// <summary>The row of Share, View and Delete under a replay slot, which grows out of the slot when it opens.</summary>
public sealed class ReplayButtonHolder : Component
{
    public SceneObject ShareButton = null!;
    public SceneObject ViewButton = null!;
    public SceneObject DeleteButton = null!;
    public CanvasGroup ButtonGroup = null!;
    public RowLayout SpacingGroup = null!;
    public UiRect ButtonHolder = null!;
    public UiRect LayoutToRebuild = null!;
    public float MaxHeight = 48;
    public float MinSpacing = 2;
    public float MaxSpacing = 8;
    public float OpenTime = 0.25f;
    public ChasedCurve Height = new();
    public ChasedCurve HolderScale = new();
    public ChasedCurve ButtonAlpha = new();
    public ChasedCurve Spacing = new();

    /// <summary>
    /// Seconds of opening, from 0 to OpenTime. It turns round where it stands: a row closed after
    /// 0.1 of 0.25 seconds needs only 0.1 seconds to run back.
    /// </summary>
    private float openTimer;

    public bool IsOpen { get; private set; }

    public void Open(bool showShare, bool showView, bool showDelete)
    {
        IsOpen = true;
        ShareButton.SetActive(showShare);
        ViewButton.SetActive(showView);
        DeleteButton.SetActive(showDelete);
        SetReacting(true);
    }

    public void Close()
    {
        // Close may be called when this component or its group is already gone, and SetReacting
        // would touch the group.
        if (!this.Exists() || !ButtonGroup.Exists())
        {
            return;
        }

        IsOpen = false;
        SetReacting(false);
    }

    /// <summary>
    /// Uses the current state, so an Open that came before the start is kept.
    /// </summary>
    protected override void OnStart() => SetReacting(IsOpen);

    protected override void OnUpdate()
    {
        openTimer = Maths.Clamp(openTimer + (IsOpen ? Time.Delta : -Time.Delta), 0, OpenTime);
        // With no opening time the progress jumps to its end instead of dividing by zero.
        float progress = OpenTime > 0 ? openTimer / OpenTime : IsOpen ? 1 : 0;
        Layout.Rebuild(LayoutToRebuild);
        ((UiRect)Transform).Height = MaxHeight * Height.Step(progress, IsOpen, Time.Delta);
        ButtonHolder.LocalScale = Vec3.One * HolderScale.Step(progress, IsOpen, Time.Delta);
        ButtonGroup.Alpha = ButtonAlpha.Step(progress, IsOpen, Time.Delta);
        // With the default limits, a curve value of 0 gives a spacing of 2, 0.5 gives 5 and 1
        // gives 8.
        SpacingGroup.Spacing = MinSpacing + (MaxSpacing - MinSpacing) * Spacing.Step(progress, IsOpen, Time.Delta);
    }

    private void SetReacting(bool reacting)
    {
        ButtonGroup.Interactable = reacting;
        ButtonGroup.BlocksRaycasts = reacting;
    }
}
