namespace Ormel.UI;

/// <summary>
/// The state of the pointer, as handlers see it. The press's instance is used again by the next press, so a handler that
/// needs something of a press after its release keeps a copy of it, not the event.
/// </summary>
public sealed class PointerEvent
{
    /// <summary>In screen pixels, from the bottom left.</summary>
    public Vec2 Position { get; set; }

    /// <summary>The movement since the previous frame.</summary>
    public Vec2 Delta { get; set; }

    public Vec2 PressPosition { get; set; }

    /// <summary>Notches of the mouse wheel; positive y is away from the user.</summary>
    public Vec2 ScrollDelta { get; set; }

    /// <summary>The topmost object under the pointer now.</summary>
    public SceneObject? Hovered { get; set; }

    /// <summary>The object that took the press, and will be told of the release.</summary>
    public SceneObject? Pressed { get; set; }

    /// <summary>The object that gets the drag events of this press.</summary>
    public SceneObject? Dragged { get; set; }

    public bool IsDragging { get; set; }

    /// <summary>Whether releasing over the pressed object will click it. A handler may clear it.</summary>
    public bool CanClick { get; set; }

    /// <summary>Starts the event again for a new press at a position.</summary>
    internal void Restart(Vec2 position, SceneObject? hovered, SceneObject? pressed, SceneObject? dragged)
    {
        (Position, PressPosition, Delta, ScrollDelta) = (position, position, Vec2.Zero, Vec2.Zero);
        (Hovered, Pressed, Dragged) = (hovered, pressed, dragged);
        (IsDragging, CanClick) = (false, true);
    }

    /// <summary>
    /// Gives the rest of this gesture to another object: it gets the drag's beginning now, then its moves and end.
    /// </summary>
    public void HandDragTo(SceneObject target)
    {
        Dragged = target;
        IsDragging = true;
        CanClick = false;
        PointerDispatch.Send<IBeginDragHandler>(target, this, static (handler, pointer) => handler.OnBeginDrag(pointer));
    }
}
