/*
 * Gives each widget its own scene object and layout element, which Apply sizes from a style.
 * Derived widgets hang further rects below it through NewRect.
 */
namespace Ormel.UI;

/// <summary>The canvas elements that stand for one immediate-mode call, kept from frame to frame.</summary>
internal abstract class GuiWidget
{
    protected GuiWidget() => Element = Rect.SceneObject.Add(new LayoutElement { FlexibleWidth = 1 });

    public UiRect Rect { get; } = NewRect("Control", null);

    protected LayoutElement Element { get; }

    public virtual void Apply(GuiStyle style)
    {
        var isFixed = style.FixedWidth > 0;
        Element.FlexibleWidth = isFixed ? 0 : 1;
        // A fixed width of 120 sets both sizes to 120 and stops stretching; -1 leaves them unset.
        Element.MinWidth = Element.PreferredWidth = isFixed ? style.FixedWidth : -1;
        Element.MinHeight = Element.PreferredHeight = style.FixedHeight > 0 ? style.FixedHeight : -1;
    }

    protected static UiRect NewRect(string name, UiRect? parent)
    {
        var rect = new UiRect();
        new SceneObject(name, rect).Transform.SetParent(parent, keepWorldPose: false);
        return rect;
    }
}
