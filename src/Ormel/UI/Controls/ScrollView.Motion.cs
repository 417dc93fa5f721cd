/*
 * Turns drags and wheel notches into movement of the content. While IsDragging is set, OnDrag
 * places the content by the pointer and Glide, run from OnLateUpdate, only measures Velocity.
 * Otherwise Glide moves the content, spending wheelLeft first and then coasting or springing back.
 * OnBeginDrag records grabOffset and previousPosition before either of them reads it.
 */
namespace Ormel.UI;

public partial class ScrollView : IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private const float WheelRate = 18;
    private const float RestingSpeed = 2;

    private Vec2 grabOffset;
    private Vec2 previousPosition;
    private Vec2 wheelLeft;

    public bool IsDragging { get; private set; }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        if (PassesDragsFrom?.Invoke(pointer.PressPosition) == true && PassOn(pointer))
        {
            return;
        }

        Vec2 point = View.ScreenToLocal(pointer.Position);
        Vec2 travel = point - View.ScreenToLocal(pointer.PressPosition);
        Axis direction = Math.Abs(travel.X) > Math.Abs(travel.Y) ? Axis.Horizontal : Axis.Vertical;
        if (PassesCrossDrags && !Scrolls(direction) && PassOn(pointer))
        {
            return;
        }

        StopMovement();
        IsDragging = true;
        previousPosition = Content.AnchoredPosition;
        // Measured from where the pointer is now, not from the press, so the content does not jump
        // by the distance already travelled.
        grabOffset = Content.AnchoredPosition - point;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (IsDragging)
        {
            Vec2 wanted = View.ScreenToLocal(pointer.Position) + grabOffset;
            Follow(Axis.Horizontal, wanted.X);
            Follow(Axis.Vertical, wanted.Y);
        }
    }

    public virtual void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    public virtual void OnScroll(PointerEvent pointer)
    {
        Vec2 notches = pointer.ScrollDelta;
        Velocity = Vec2.Zero;
        // Notches add up here and Glide spends them. A view that scrolls only sideways takes the
        // vertical wheel as horizontal movement.
        wheelLeft += (Vertical ? new Vec2(notches.X, -notches.Y) : new Vec2(notches.X + notches.Y, 0)) * WheelStep;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IsDragging = false;
        StopMovement();
    }

    /// <summary>Gives a drag to the next drag handler above, or leaves it to an object above that follows the press itself.</summary>
    private bool PassOn(PointerEvent pointer)
    {
        if (PointerDispatch.FindHandler<IDragHandler>(Transform.Parent?.SceneObject) is { } outer)
        {
            pointer.HandDragTo(outer);
            return true;
        }

        // With no drag handler above, a pressed object above still gets its way: clearing Dragged
        // leaves the drag to nobody. On false the caller goes on and drags this view.
        bool heldAbove = pointer.Pressed is { } holder && holder != SceneObject && Transform.IsChildOf(holder.Transform);
        pointer.Dragged = heldAbove ? null : pointer.Dragged;
        return heldAbove;
    }

    private float Clamped(Axis axis, float position)
    {
        (float low, float high) = Limits(axis);
        return Movement == ScrollMovement.Unrestricted ? position : Math.Clamp(position, low, high);
    }

    private void Follow(Axis axis, float wanted)
    {
        if (Scrolls(axis))
        {
            float inside = Clamped(axis, wanted);
            float resisted = (wanted - inside) * 0.55f;
            // The pull weakens with distance and stays short of the view's size: 100 units past
            // the end of a 500-unit view gives 55, then about 49.6.
            float stretch = resisted / (Math.Abs(resisted) / Math.Max(View.Size.On(axis), 1) + 1);
            MoveContent(axis, Movement == ScrollMovement.Elastic ? inside + stretch : inside);
        }
    }

    private void Glide(float delta)
    {
        if (delta <= 0)
        {
            return;
        }

        if (IsDragging)
        {
            Vec2 speed = (Content.AnchoredPosition - previousPosition) / delta;
            // Blends towards the measured speed, by a third in a frame of 1/60 s, so one uneven
            // frame does not decide the fling.
            Velocity = Inertia ? Velocity + (speed - Velocity) * Math.Min(delta * 20, 1) : Vec2.Zero;
            previousPosition = Content.AnchoredPosition;
            return;
        }

        Glide(Axis.Horizontal, delta);
        Glide(Axis.Vertical, delta);
    }

    private void Glide(Axis axis, float delta)
    {
        if (!Scrolls(axis))
        {
            return;
        }

        float position = ApplyWheel(axis, Content.AnchoredPosition.On(axis), delta);
        float speed = Velocity.On(axis);
        float inside = Clamped(axis, position);
        if (Math.Abs(inside - position) > 0.05f && Movement == ScrollMovement.Elastic)
        {
            position = Maths.SmoothDamp(position, inside, ref speed, Elasticity, float.PositiveInfinity, delta);
        }
        else
        {
            // Raising the rate to delta makes the slowdown independent of frame rate; as decay
            // alone never reaches zero, slow speeds are cut off.
            speed = Math.Abs(speed) < RestingSpeed ? 0 : speed * Maths.Pow(DecelerationRate, delta);
            position = inside + speed * delta;
            position = Movement == ScrollMovement.Clamped ? Clamped(axis, position) : position;
        }

        Velocity = Velocity.With(axis, speed);
        MoveContent(axis, position);
    }

    private float ApplyWheel(Axis axis, float position, float delta)
    {
        float left = wheelLeft.On(axis);
        if (left == 0)
        {
            return position;
        }

        // Takes 24 of 80 units in 1/60 s; the last half unit goes whole, so that the remainder
        // reaches exactly zero.
        float step = Math.Abs(left) < 0.5f ? left : left * Math.Min(delta * WheelRate, 1);
        wheelLeft = wheelLeft.With(axis, left - step);
        // Clamped even when elastic, so the wheel never overstretches the content.
        return Clamped(axis, position + step);
    }
}
