/*
 * Turns the UI system's pointer callbacks into C# events, so that other code can listen to an
 * element without implementing the handler interfaces itself. Each handler method raises its
 * matching event with the PointerEvent it received, and does nothing while that event has no
 * subscriber.
 */
using Ormel.UI;

namespace Trellon.Ui;

/// <summary>Passes an element's pointer notifications on as events.</summary>
public class UIPointerReporter
    : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public delegate void PointerDelegate(PointerEvent pointer);

    public event PointerDelegate? OnClick;

    public event PointerDelegate? OnDown;

    public event PointerDelegate? OnUp;

    public event PointerDelegate? OnEnter;

    public event PointerDelegate? OnExit;

    public void OnPointerClick(PointerEvent pointer) => OnClick?.Invoke(pointer);

    public void OnPointerDown(PointerEvent pointer) => OnDown?.Invoke(pointer);

    public void OnPointerUp(PointerEvent pointer) => OnUp?.Invoke(pointer);

    public void OnPointerEnter(PointerEvent pointer) => OnEnter?.Invoke(pointer);

    public void OnPointerExit(PointerEvent pointer) => OnExit?.Invoke(pointer);
}
