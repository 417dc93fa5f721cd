/*
 * Sorts a press into a click, a page swipe or a vertical scroll by its duration and distance.
 * OnPointerDown records the press and tints the graphic, and OnUpdate watches the pointer until it
 * leaves the allowed range. StartDrag then passes the recorded press to the page controller, which
 * receives the release from OnPointerUp if it is no click. Drag events separately set the velocity
 * of the linked scroll view.
 */
using Ormel.UI;
using Trellon.Util;

namespace Menu;

/// <summary>Lets a button sit on a page that is swiped: a tap clicks it, and a drag goes on to the page or to a list.</summary>
public class ButtonDrag : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float ClickTimeMax = 0.5f;
    private const float ClickRangeMax = 0.01f;
    private const float VerticalLockRange = 0.02f;
    private const float FlingShare = 0.8f;

    public Graphic? graphic;
    public float downTint = 0.85f;
    public bool MainMenuDrag = true;
    public bool LockIfVerticalScroll;
    public ScrollView? DraggedScrollRect;

    private Color? originalColor;
    private Vec2 inputStartPosition;
    private float inputStartTime;
    private bool mayStartDrag;
    private PointerEvent dragStartPointerData = new();

    /// <summary>
    /// Null when MainMenuDrag is off or no controller exists, which turns the forwarding of presses
    /// and releases into a no-op.
    /// </summary>
    private MenuNavigationController? Pages => MainMenuDrag ? MenuNavigationController.Instance.OrNull() : null;

    public void OnPointerDown(PointerEvent pointer)
    {
        inputStartPosition = pointer.Position;
        inputStartTime = Time.Now;
        dragStartPointerData = pointer;
        mayStartDrag = true;
        // A second press before the release must not store the tinted colour as the original;
        // EndPress clears the field for the next press.
        originalColor ??= graphic?.Color;
        if (originalColor is { } color)
        {
            graphic!.Color = (color * downTint).WithAlpha(color.A);
        }
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        // This component decides what is a click, so the button must not count the release as well.
        pointer.CanClick = false;
        EndPress();
        // Distances are shares of the screen height, so on a screen 1000 pixels high a click must
        // stay within 10 pixels as well as under half a second.
        if (Time.Now - inputStartTime < ClickTimeMax && Travelled(pointer.Position).Length < ClickRangeMax)
        {
            this.Get<Button>()?.Click();
        }
        else
        {
            Pages?.OnPointerUp(pointer);
        }
    }

    public void OnBeginDrag(PointerEvent pointer) => OnDrag(pointer);

    public void OnEndDrag(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        if (Time.Delta > 0)
        {
            // A move of 10 pixels in 0.02 seconds is 500 per second, of which 400 is passed on.
            // The check above avoids dividing by zero.
            DraggedScrollRect?.Velocity = pointer.Delta / Time.Delta * FlingShare;
        }
    }

    public virtual void StartDrag()
    {
        EndPress();
        Pages?.OnPointerDown(dragStartPointerData);
    }

    protected override void OnUpdate()
    {
        Vec2 moved = Vec2.Abs(Travelled(Input.PointerPosition));
        if (!mayStartDrag || moved.Length <= (LockIfVerticalScroll ? VerticalLockRange : ClickRangeMax))
        {
            return;
        }

        mayStartDrag = false;
        // The direction is judged once per press. With the lock on, a move of (0.01, 0.03) is
        // mostly vertical and never reaches the page as a drag.
        if (!LockIfVerticalScroll || moved.Y <= moved.X)
        {
            StartDrag();
        }
    }

    /// <summary>The way from the press, in screen heights.</summary>
    private Vec2 Travelled(Vec2 position) => (position - inputStartPosition) / Screen.Height;

    private void EndPress()
    {
        mayStartDrag = false;
        if (originalColor is { } color)
        {
            graphic!.Color = color;
            originalColor = null;
        }
    }
}
