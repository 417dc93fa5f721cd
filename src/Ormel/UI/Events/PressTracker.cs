namespace Ormel.UI;

/// <summary>Follows one press to its release, and turns it into a click or a drag.</summary>
internal sealed class PressTracker
{
    private SceneObject? clickTarget;

    public PressTracker(Vec2 position, SceneObject? hit)
    {
        clickTarget = PointerDispatch.FindHandler<IPointerClickHandler>(hit);
        Pointer = new PointerEvent
        {
            Position = position,
            PressPosition = position,
            Hovered = hit,
            Pressed = PointerDispatch.FindHandler<IPointerDownHandler>(hit) ?? PointerDispatch.FindHandler<IPointerUpHandler>(hit),
            Dragged = PointerDispatch.FindHandler<IDragHandler>(hit),
            CanClick = true,
        };
    }

    public PointerEvent Pointer { get; }

    /// <summary>How far the press must move to become a drag: the scroll view's own distance where it sets one.</summary>
    private float DragThreshold => Pointer.Dragged?.Get<ScrollView>() is { DragThreshold: > 0 } view ? view.DragThreshold : EventSystem.DragThreshold;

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
