namespace Ormel;

/// <summary>Where hosts and tests put input. It is seen from the next frame on, in order.</summary>
public static class InputFeed
{
    internal static Queue<InputEvent> Events { get; } = new();

    public static void MovePointer(Vec2 position) => Events.Enqueue(new InputEvent(InputEventKind.Move, position));

    public static void SetPointerButton(bool isDown) => Events.Enqueue(new InputEvent(InputEventKind.Button, IsDown: isDown));

    public static void TurnWheel(float notches) => Events.Enqueue(new InputEvent(InputEventKind.Wheel, new Vec2(0, notches)));

    /// <summary>Setting a held key down again is a repeat.</summary>
    public static void SetKey(Key key, bool isDown) => Events.Enqueue(new InputEvent(InputEventKind.Key, IsDown: isDown, Key: key));

    public static void Type(string text) => Events.Enqueue(new InputEvent(InputEventKind.Text, Text: text));

    /// <summary>A press and a release; it takes two frames.</summary>
    public static void Click(Vec2 position)
    {
        MovePointer(position);
        SetPointerButton(true);
        SetPointerButton(false);
    }

    /// <summary>A press and a release; it takes two frames.</summary>
    public static void TapKey(Key key)
    {
        SetKey(key, true);
        SetKey(key, false);
    }
}
