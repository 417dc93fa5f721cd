namespace Ormel.UI;

/// <summary>A component that lives on a <see cref="UiRect"/> and takes part in layout, drawing or pointer input.</summary>
public abstract class UiComponent : Component
{
    public UiRect UiRect => Transform as UiRect
        ?? throw new InvalidOperationException($"{GetType().Name} needs a UiRect, which '{SceneObject.Name}' lacks.");

    /// <summary>Asks for the layout round this element to be worked out again before the next picture.</summary>
    public void SetLayoutDirty()
    {
        if (SceneObject?.Transform is UiRect rect)
        {
            Layout.MarkDirty(rect);
        }
    }

    /// <summary>Called when the rectangle's size or pivot has changed.</summary>
    protected internal virtual void OnRectChanged()
    {
    }

    protected override void OnEnable() => UiRect.Track(this, enabled: true);

    protected override void OnDisable() => UiRect.Track(this, enabled: false);

    /// <summary>Stores a value and tells whether it differs from the one before.</summary>
    protected static bool Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return false;
        }

        field = value;
        return true;
    }

    /// <summary>Stores a value that layout depends on.</summary>
    protected void SetForLayout<T>(ref T field, T value)
    {
        if (Change(ref field, value))
        {
            SetLayoutDirty();
        }
    }
}
