namespace Menu;

/// <summary>A strip under a row that opens and closes by its height, with a line of text and a button that removes it.</summary>
public class DuelsStatusMessage : Component
{
    public const float Speed = 4f;

    public Label text = null!;
    public SceneObject? RootVerticalFitter;
    public Button? DeleteButton;

    private bool expanding;
    private float expandDirection = -1;
    private Action<DuelsStatusMessage>? deleteAction;
    private bool destroying;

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
        Transform.LocalScale = new Vec3(Transform.LocalScale.X, 0, Transform.LocalScale.Z);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!expanding)
        {
            return;
        }

        var scale = Transform.LocalScale.Y + (Time.Delta * Speed * expandDirection);
        var finished = expandDirection > 0 ? scale >= 1 : scale <= 0;
        if (finished)
        {
            expanding = false;
        }

        if (RootVerticalFitter.Exists())
        {
            Layout.Rebuild(RootVerticalFitter!.Get<UiRect>()!);
        }

        Transform.LocalScale = new Vec3(Transform.LocalScale.X, Maths.Clamp01(scale), Transform.LocalScale.Z);
        if (finished && destroying)
        {
            SceneObject.Destroy();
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
