/*
 * Keeps a container's widgets from one pass to the next. Next hands them out in order, with used
 * as the cursor, and builds one only where none of the right kind is waiting. Finish destroys
 * those not asked for and rewinds the cursor, so it must end each pass before the next begins.
 */
namespace Ormel.UI;

/// <summary>A widget that holds others, and reuses them for as long as each pass asks for the same kinds in the same order.</summary>
internal abstract class GuiGroup : GuiWidget
{
    private readonly List<GuiWidget> children = [];
    private int used;
    private float widestMargin;

    /// <summary>Arranges the children; null where they place themselves.</summary>
    protected LineLayout? Line { get; init; }

    public T Next<T>(GuiStyle? style) where T : GuiWidget, new()
    {
        // A mismatch drops this child and those after it: if label, button, label are kept and a
        // slider is asked for second, the last two go.
        if (used < children.Count && children[used].GetType() != typeof(T))
        {
            DropUnused();
        }

        if (used == children.Count)
        {
            children.Add(Template.Build(Create<T>));
        }

        var child = (T)children[used++];
        widestMargin = Math.Max(widestMargin, (style ?? Gui.Skin.Label).Margin);
        if (style is not null)
        {
            child.Apply(style);
        }

        return child;
    }

    public void Finish()
    {
        DropUnused();
        // The line has one spacing for all its gaps, so margins of 4 and 10 give 10 throughout.
        Line?.Spacing = widestMargin;
        (used, widestMargin) = (0, 0);
    }

    protected static ColumnLayout AddColumn(UiRect rect) =>
        rect.SceneObject.Add(new ColumnLayout { Alignment = Anchor.TopLeft, StretchChildren = true });

    private T Create<T>() where T : GuiWidget, new()
    {
        var child = new T();
        child.Rect.SetParent(Line?.UiRect ?? Rect, keepWorldPose: false);
        return child;
    }

    private void DropUnused()
    {
        for (; children.Count > used; children.RemoveAt(children.Count - 1))
        {
            children[^1].Rect.SceneObject.SetActive(false);
            children[^1].Rect.SceneObject.Destroy();
        }
    }
}
