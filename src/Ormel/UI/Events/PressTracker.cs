namespace Ormel.UI;

/// <summary>
/// Follows a press to its release, and turns it into a click or a drag. One tracker and its event serve every press in
/// turn, so that a tap makes nothing.
/// </summary>
internal sealed class PressTracker
{
    private SceneObject? clickTarget;

    public PointerEvent Pointer { get; } = new();

    /// <summary>How far the press must move to become a drag: the scroll view's own distance where it sets one.</summary>
    private float DragThreshold => Pointer.Dragged?.Get<ScrollView>() is { DragThreshold: > 0 } view ? view.DragThreshold : EventSystem.DragThreshold;

    /// <summary>Takes up a new press: the event starts again from it.</summary>
    public void Start(Vec2 position, SceneObject? hit)
    {
        clickTarget = PointerDispatch.FindHandler<IPointerClickHandler>(hit);
        SceneObject? pressed = PointerDispatch.FindHandler<IPointerDownHandler>(hit) ?? PointerDispatch.FindHandler<IPointerUpHandler>(hit);
        Pointer.Restart(position, hit, pressed, PointerDispatch.FindHandler<IDragHandler>(hit));
    }

    public void Begin() =>
        PointerDispatch.Send<IPointerDownHandler>(Pointer.Pressed, Pointer, static (handler, e) => handler.OnPointerDown(e));

    public void Move(Vec2 position, SceneObject? hit)
    {
        Pointer.Delta = position - Pointer.Position;
        Pointer.Position = position;
        Pointer.Hovered = hit;
        if (Pointer.Dragged is null || Pointer.Delta.Same(Vec2.Zero))
        {
            return;
        }

        if (!Pointer.IsDragging && Vec2.Distance(position, Pointer.PressPosition) >= DragThreshold)
        {
            BeginDrag();
        }

        if (Pointer.IsDragging)
        {
            PointerDispatch.Send<IDragHandler>(Pointer.Dragged, Pointer, static (handler, e) => handler.OnDrag(e));
        }
    }

    public void End()
    {
        Release();
        if (Pointer.CanClick && clickTarget == PointerDispatch.FindHandler<IPointerClickHandler>(Pointer.Hovered))
        {
            PointerDispatch.Send<IPointerClickHandler>(clickTarget, Pointer, static (handler, e) => handler.OnPointerClick(e));
        }

        if (Pointer.IsDragging)
        {
            PointerDispatch.Send<IEndDragHandler>(Pointer.Dragged, Pointer, static (handler, e) => handler.OnEndDrag(e));
        }
    }

    private void BeginDrag()
    {
        Pointer.IsDragging = true;
        PointerDispatch.Send<IBeginDragHandler>(Pointer.Dragged, Pointer, static (handler, e) => handler.OnBeginDrag(e));
        if (Pointer.Dragged != clickTarget)
        {
            clickTarget = null;
            Pointer.CanClick = false;
        }

        if (Pointer.Pressed != Pointer.Dragged && Pointer.Dragged is not null)
        {
            Release();
        }
    }

    private void Release()
    {
        PointerDispatch.Send<IPointerUpHandler>(Pointer.Pressed, Pointer, static (handler, e) => handler.OnPointerUp(e));
        Pointer.Pressed = null;
    }
}
