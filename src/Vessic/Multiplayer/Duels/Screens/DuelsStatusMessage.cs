/*
 * Animates a strip open and shut by moving its vertical scale between 0 and 1 and setting its
 * height to match. Expand, Collapse and CollapseAndDestroy only record a direction; OnUpdate then
 * does the movement, a step per frame, until it reaches an end. Once destroying is set, new
 * messages, other movements and delete presses are ignored, so nothing here can turn the closing
 * run back.
 */
using Ormel.UI;

namespace Menu;

/// <summary>A strip under a row that opens and closes by its height, with a line of text and a button that removes it.</summary>
public class DuelsStatusMessage : Component
{
    /// <summary>
    /// In scale units per second, so a full opening or closing takes a quarter of a second.
    /// </summary>
    public const float Speed = 4f;

    public Label text = null!;
    public SceneObject? RootVerticalFitter;
    public Button? DeleteButton;

    private bool expanding;
    private float expandDirection = -1;
    private Action<DuelsStatusMessage>? deleteAction;
    private bool destroying;
    private float fullHeight;

    public void SetMessage(string message, Action<DuelsStatusMessage>? onDelete)
    {
        if (!destroying)
        {
            text.Text = message;
            deleteAction = onDelete;
        }
    }

    public void Expand() => Move(+1);

    public void Collapse() => Move(-1);

    public void CollapseAndDestroy()
    {
        // Set here and not through Move, which does nothing once destroying is true. A strip that
        // is already closed still runs one more update, which finds the scale at 0 or below and
        // destroys it.
        destroying = true;
        (expanding, expandDirection) = (true, -1);
    }

    public void DeleteButtonPressed()
    {
        if (!destroying)
        {
            deleteAction?.Invoke(this);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        DeleteButton?.Clicked += DeleteButtonPressed;
        // Read before the strip is closed, since ApplyScale overwrites the height that later
        // scales are multiplied with.
        fullHeight = (Transform as UiRect)?.Height ?? 0;
        ApplyScale(0);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!expanding)
        {
            return;
        }

        // Starts from the current scale, so a reversal halfway carries on without a jump.
        var scale = Transform.LocalScale.Y + (Time.Delta * Speed * expandDirection);
        var finished = expandDirection > 0 ? scale >= 1 : scale <= 0;
        if (finished)
        {
            expanding = false;
        }

        if (RootVerticalFitter.Exists())
        {
            Layout.MarkDirty((UiRect)RootVerticalFitter!.Transform);
        }

        ApplyScale(Maths.Clamp01(scale));
        if (finished && destroying)
        {
            SceneObject.Destroy();
        }
    }

    protected override void OnDestroy()
    {
        if (RootVerticalFitter.Exists())
        {
            Layout.MarkDirty((UiRect)RootVerticalFitter!.Transform);
        }

        base.OnDestroy();
    }

    /// <summary>The strip's scale, and the height that the list it stands in gives it, which follows the scale.</summary>
    private void ApplyScale(float scale)
    {
        Transform.LocalScale = new Vec3(Transform.LocalScale.X, scale, Transform.LocalScale.Z);
        if (Transform is UiRect rect)
        {
            rect.Height = fullHeight * scale;
        }
    }

    private void Move(float direction)
    {
        if (!destroying)
        {
            (expanding, expandDirection) = (true, direction);
        }
    }
}
