namespace Ormel.UI;

/// <summary>Turns the pointer into events for the elements under it. It sees the interface as it was last drawn.</summary>
public static class EventSystem
{
    private static readonly PointerEvent Idle = new();
    private static readonly PressTracker Tracker = new();
    private static HoverTracker hover = new();
    /// <summary>The tracker while a press goes on.</summary>
    private static PressTracker? press;
    private static bool pressIsExempt;
    private static Selectable? selected;

    static EventSystem() => Engine.Resetting += Reset;

    /// <summary>While false, nothing is hovered or pressed; a press in progress ends without a click.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>The pixels that a press must move to become a drag.</summary>
    public static float DragThreshold => Screen.Height / 120f;

    /// <summary>The press in progress, if any.</summary>
    public static PointerEvent? CurrentPress => press?.Pointer;

    public static bool IsPointerOverUi => HitTest(Input.PointerPosition) is not null;

    /// <summary>The control that has the keyboard focus.</summary>
    public static Selectable? Selected
    {
        get => selected;
        set
        {
            if (selected != value)
            {
                (Selectable? before, selected) = (selected, value);
                before?.OnDeselect();
                value?.OnSelect();
            }
        }
    }

    /// <summary>The topmost raycast target under a screen pixel.</summary>
    public static Graphic? HitTest(Vec2 screenPoint)
    {
        Graphic? top = null;
        Surface? topSurface = null;
        foreach (Surface surface in Canvases.Surfaces)
        {
            if (surface.HitTest(screenPoint, null) is { } hit
                && (topSurface is null || surface.Rank.CompareTo(topSurface.Rank) > 0))
            {
                (top, topSurface) = (hit, surface);
            }
        }

        return top;
    }

    /// <summary>Every raycast target under a screen pixel, from the top down.</summary>
    public static List<Graphic> HitTestAll(Vec2 screenPoint)
    {
        List<Graphic> hits = [];
        foreach (Surface surface in Canvases.Surfaces.Where(each => each.IsLive).OrderByDescending(each => each.Rank))
        {
            surface.HitTest(screenPoint, hits);
        }

        return hits;
    }

    internal static void Process()
    {
        Vec2 position = Input.PointerPosition;
        Graphic? top = HitTest(position);
        bool isExempt = top?.Canvas?.Root.AlwaysReceivesPointer == true;
        SceneObject? hit = Enabled || isExempt ? top?.SceneObject : null;
        bool pressGoesOn = Enabled || pressIsExempt;
        (Idle.Position, Idle.Delta, Idle.Hovered, Idle.ScrollDelta) = (position, Input.PointerDelta, hit, new Vec2(0, Input.Wheel));
        press?.Move(pressGoesOn ? position : press.Pointer.Position, hit);
        hover.MoveTo(hit, press?.Pointer ?? Idle);
        if ((Enabled || isExempt) && Input.PointerPressed)
        {
            pressIsExempt = isExempt;
            BeginPress(position, hit);
        }
        else if (press is { } ending && (!pressGoesOn || !Input.PointerHeld))
        {
            press = null;
            ending.End();
        }

        if (Input.Wheel != 0)
        {
            PointerDispatch.Send<IScrollHandler>(
                PointerDispatch.FindHandler<IScrollHandler>(hit), Idle, static (handler, e) => handler.OnScroll(e));
        }
    }

    private static void BeginPress(Vec2 position, SceneObject? hit)
    {
        Tracker.Start(position, hit);
        press = Tracker;
        if (selected?.SceneObject != press.Pointer.Pressed)
        {
            Selected = null;
        }

        press.Begin();
    }

    private static void Reset()
    {
        (hover, press, selected, Enabled) = (new HoverTracker(), null, null, true);
        Canvases.Surfaces.Clear();
    }
}
