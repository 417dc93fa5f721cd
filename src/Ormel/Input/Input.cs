namespace Ormel;

/// <summary>
/// This frame's input. The left mouse button is the one finger. Hosts and tests feed it through <see cref="InputFeed"/>.
/// </summary>
public static class Input
{
    private static ulong _held;
    private static ulong _pressed;
    private static ulong _released;
    private static ulong _repeated;

    /// <summary>In pixels from the picture's bottom left; it can lie outside during a drag.</summary>
    public static Vec2 PointerPosition { get; private set; }

    public static Vec2 PointerDelta { get; private set; }

    public static bool PointerHeld { get; private set; }

    public static bool PointerPressed { get; private set; }

    public static bool PointerReleased { get; private set; }

    /// <summary>Wheel notches this frame; positive is away from the user.</summary>
    public static float Wheel { get; private set; }

    public static string TypedText { get; private set; } = "";

    /// <summary>1 while the button is down and in the frame it is let go.</summary>
    public static int TouchCount => PointerHeld || PointerReleased ? 1 : 0;

    /// <summary>The finger; meaningful while <see cref="TouchCount"/> is 1.</summary>
    public static Touch Touch => new(0, Phase, PointerPosition, PointerDelta);

    /// <summary>The back key went down this frame and nobody has used it up.</summary>
    public static bool BackPressed => KeyPressed(Key.Escape);

    private static TouchPhase Phase => (PointerPressed, PointerReleased) switch
    {
        (true, _) => TouchPhase.Began,
        (_, true) => TouchPhase.Ended,
        _ => PointerDelta.LengthSquared > 0 ? TouchPhase.Moved : TouchPhase.Stationary,
    };

    public static bool KeyHeld(Key key) => (_held & Bit(key)) != 0;

    public static bool KeyPressed(Key key) => (_pressed & Bit(key)) != 0;

    public static bool KeyReleased(Key key) => (_released & Bit(key)) != 0;

    /// <summary>Pressed this frame, or repeating while held.</summary>
    public static bool KeyTyped(Key key) => ((_pressed | _repeated) & Bit(key)) != 0;

    /// <summary>Takes this frame's press of the back key, so that one press does one thing.</summary>
    public static bool ConsumeBack()
    {
        var wasPressed = BackPressed;
        _pressed &= ~Bit(Key.Escape);
        return wasPressed;
    }

    internal static void BeginFrame()
    {
        var previous = PointerPosition;
        PointerPressed = PointerReleased = false;
        _pressed = _released = _repeated = 0;
        Wheel = 0;
        TypedText = "";
        while (InputFeed.Events.TryPeek(out var next) && Apply(next))
        {
            InputFeed.Events.Dequeue();
            App.KeepAwake();
        }

        PointerDelta = PointerPressed ? Vec2.Zero : PointerPosition - previous;
    }

    internal static void Reset()
    {
        InputFeed.Events.Clear();
        PointerPosition = Vec2.Zero;
        PointerHeld = false;
        _held = 0;
        BeginFrame();
    }

    private static ulong Bit(Key key) => 1UL << (int)key;

    /// <returns>False when the event must wait for the next frame, so that every press and release gets a frame of its own.</returns>
    private static bool Apply(InputEvent next)
    {
        switch (next.Kind)
        {
            case InputEventKind.Move or InputEventKind.Button when PointerPressed || PointerReleased:
                return false;
            case InputEventKind.Move:
                PointerPosition = next.Position;
                break;
            case InputEventKind.Button when next.IsDown != PointerHeld:
                (PointerHeld, PointerPressed, PointerReleased) = (next.IsDown, next.IsDown, !next.IsDown);
                break;
            case InputEventKind.Wheel:
                Wheel += next.Position.Y;
                break;
            case InputEventKind.Text:
                TypedText += next.Text;
                break;
            case InputEventKind.Key:
                return ApplyKey(Bit(next.Key), next.IsDown);
        }

        return true;
    }

    private static bool ApplyKey(ulong bit, bool isDown)
    {
        if (((_pressed | _released) & bit) != 0)
        {
            return false;
        }

        _repeated |= isDown ? _held & bit : 0;
        _pressed |= isDown ? ~_held & bit : 0;
        _released |= isDown ? 0 : _held & bit;
        _held = isDown ? _held | bit : _held & ~bit;
        return true;
    }
}
