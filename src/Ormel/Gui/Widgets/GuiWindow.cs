namespace Ormel.UI;

/// <summary>A panel that follows drags which none of its controls takes.</summary>
internal sealed class GuiWindow : GuiGroup
{
    private readonly Box panel;
    private readonly SizeFitter fitter;
    private readonly DragMeter drags;
    private GuiStyle? titleStyle;
    private float reportedHeight;

    public GuiWindow()
    {
        Rect.Pivot = Rect.AnchorMin = Rect.AnchorMax = new Vec2(0, 1);
        panel = Rect.SceneObject.Add<Box>();
        fitter = Rect.SceneObject.Add<SizeFitter>();
        drags = Rect.SceneObject.Add<DragMeter>();
        Line = AddColumn(Rect);
    }

    public override void Apply(GuiStyle style)
    {
        panel.Style = style.Background;
        Line!.Padding = style.Padding;
    }

    public GuiStyle TitleStyle(GuiStyle window) => titleStyle?.FontSize == window.FontSize
        ? titleStyle
        : titleStyle = new GuiStyle { FontSize = window.FontSize, Alignment = window.Alignment, TextColor = window.TextColor };

    public Rect Place(Rect area)
    {
        area = area with { X = area.X + drags.Moved.X, Y = area.Y - drags.Moved.Y };
        drags.Moved = default;
        Rect.AnchoredPosition = new Vec2(area.X, -area.Y);
        Rect.Width = area.Width;

        // A caller hands back the height that it was given, which must not stop the window from fitting its content.
        fitter.Vertical = area.Height <= 0 || (fitter.Vertical && area.Height == reportedHeight);
        if (!fitter.Vertical)
        {
            Rect.Height = area.Height;
        }

        return area with { Height = reportedHeight = Rect.Height };
    }

    private sealed class DragMeter : UiComponent, IDragHandler
    {
        public Vec2 Moved;

        public void OnDrag(PointerEvent pointer) => Moved += pointer.Delta;
    }
}
