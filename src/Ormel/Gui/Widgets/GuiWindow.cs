namespace Ormel.UI;

/// <summary>A panel that follows drags which none of its controls takes.</summary>
internal sealed class GuiWindow : GuiGroup
{
    private readonly Box panel;
    private readonly SizeFitter fitter;
    private readonly DragMeter drags;
    private readonly Func<Vec2, bool> inStrip;
    private GuiStyle? titleStyle;
    private string? title;
    private string boldTitle = "";
    private float reportedHeight;

    public GuiWindow()
    {
        Rect.Pivot = Rect.AnchorMin = Rect.AnchorMax = new Vec2(0, 1);
        panel = Rect.SceneObject.Add<Box>();
        fitter = Rect.SceneObject.Add<SizeFitter>();
        drags = Rect.SceneObject.Add<DragMeter>();
        inStrip = drags.InStrip;
        Line = AddColumn(Rect);
    }

    public override void Apply(GuiStyle style)
    {
        panel.Style = style.Background;
        Line!.Padding = style.Padding;
    }

    /// <summary>The title in bold, made again only when the title changes, since a window is drawn every frame.</summary>
    public string BoldTitle(string text)
    {
        if (text != title)
        {
            (title, boldTitle) = (text, $"<b>{text}</b>");
        }

        return boldTitle;
    }

    public GuiStyle TitleStyle(GuiStyle window) => titleStyle?.FontSize == window.FontSize
        ? titleStyle
        : titleStyle = new GuiStyle { FontSize = window.FontSize, Alignment = window.Alignment, TextColor = window.TextColor };

    /// <summary>Whether a screen point lies in the strip by which the window is dragged; null when any free spot drags it.</summary>
    public Func<Vec2, bool>? InDragStrip => drags.Strip is { } ? inStrip : null;

    /// <param name="dragStrip">The strip at the window's top left that drags it, or none for any spot that no control takes.</param>
    public Rect Place(Rect area, Vec2? dragStrip)
    {
        drags.Strip = dragStrip;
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

    /// <summary>
    /// Moves the window by drags that none of its controls takes. With a strip, only a drag that starts in it moves the
    /// window, and one that starts elsewhere scrolls the window's content instead.
    /// </summary>
    private sealed class DragMeter : UiComponent, IBeginDragHandler, IDragHandler
    {
        public Vec2 Moved;
        public Vec2? Strip;
        private bool moving;

        public bool InStrip(Vec2 screenPoint)
        {
            if (Strip is not { } strip)
            {
                return true;
            }

            var topLeft = UiRect.LocalToScreen(new Vec2(UiRect.Rect.X, UiRect.Rect.YMax));
            var (right, down) = (screenPoint.X - topLeft.X, topLeft.Y - screenPoint.Y);
            return right >= 0 && right <= strip.X && down >= 0 && down <= strip.Y;
        }

        public void OnBeginDrag(PointerEvent pointer)
        {
            // Decided once: the window moves away under the finger as it is dragged.
            moving = InStrip(pointer.PressPosition);
            if (!moving && SceneObject.GetInChildren<ScrollView>() is { } view)
            {
                pointer.HandDragTo(view.SceneObject);
            }
        }

        public void OnDrag(PointerEvent pointer)
        {
            if (moving)
            {
                Moved += pointer.Delta;
            }
        }
    }
}
