using Ormel.UI;

namespace Menu;

/// <summary>
/// Tells when the element it sits on is held still for a moment. The release after that clicks nothing, so a tap on the
/// element keeps its own meaning.
/// </summary>
public sealed class LongPress : UiComponent, IPointerDownHandler, IPointerUpHandler
{
    public float HoldSeconds = 0.5f;

    private PointerEvent? press;
    private float heldFor;

    public event Action? Held;

    public void OnPointerDown(PointerEvent pointer)
    {
        press = pointer;
        heldFor = 0;
    }

    public void OnPointerUp(PointerEvent pointer) => press = null;

    protected override void OnDisable() => press = null;

    protected override void OnUpdate()
    {
        if (press is null)
        {
            return;
        }

        // A press that became a drag (the stats shade, a carousel) is not a hold.
        if (press.IsDragging)
        {
            press = null;
            return;
        }

        heldFor += Time.RealDelta;
        if (heldFor >= HoldSeconds)
        {
            press.CanClick = false;
            press = null;
            Held?.Invoke();
        }
    }
}
