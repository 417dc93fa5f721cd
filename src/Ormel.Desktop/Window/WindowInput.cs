using Ormel.Graphics;
using Raylib_cs;

namespace Ormel.Desktop;

/// <summary>Passes the window's mouse and keyboard on to the engine, in the picture's pixels with the origin at its bottom left.</summary>
internal sealed class WindowInput
{
    /// <summary>Frames in which the system says the button is up while the library still holds it down, before it is let go.</summary>
    private const int FramesToTrustTheSystem = 2;

    private static readonly (Key Key, KeyboardKey[] Sources)[] Keys =
    [
        (Key.Shift, [KeyboardKey.LeftShift, KeyboardKey.RightShift]),
        (Key.Control, [KeyboardKey.LeftControl, KeyboardKey.RightControl, KeyboardKey.LeftSuper, KeyboardKey.RightSuper]),
        (Key.Escape, [KeyboardKey.Escape]),
        (Key.Enter, [KeyboardKey.Enter, KeyboardKey.KpEnter]),
        (Key.Tab, [KeyboardKey.Tab]),
        (Key.Space, [KeyboardKey.Space]),
        (Key.Backspace, [KeyboardKey.Backspace]),
        (Key.Delete, [KeyboardKey.Delete]),
        (Key.Left, [KeyboardKey.Left]),
        (Key.Right, [KeyboardKey.Right]),
        (Key.Up, [KeyboardKey.Up]),
        (Key.Down, [KeyboardKey.Down]),
        (Key.Home, [KeyboardKey.Home]),
        (Key.End, [KeyboardKey.End]),
        (Key.Backquote, [KeyboardKey.Grave]),
        (Key.A, [KeyboardKey.A]),
        (Key.C, [KeyboardKey.C]),
        (Key.V, [KeyboardKey.V]),
        (Key.X, [KeyboardKey.X]),
    ];

    private readonly bool[] keysDown = new bool[Keys.Length];
    private readonly HashSet<KeyboardKey> pressed = [];
    private bool buttonDown;
    private bool pressSeen;
    private int framesUpUnseen;
    private bool releaseMissed;
    private Vec2 pointer;

    /// <summary>Takes in the window's events, which also brings its size and focus up to date.</summary>
    public void Poll() => pressSeen = QueuedPresses.During(static () => Raylib.PollInputEvents());

    public void Feed(PixelRect picture, PixelRect window)
    {
        FeedPointer(picture, window);
        FeedKeys();
        for (int code = Raylib.GetCharPressed(); code != 0; code = Raylib.GetCharPressed())
        {
            InputFeed.Type(char.ConvertFromUtf32(code));
        }
    }

    private static Vec2 ToPicture(float x, float y, PixelRect picture, PixelRect window) =>
        new Vec2(x - picture.X, window.Height - y - picture.Y) * Screen.Size / new Vec2(picture.Width, picture.Height);

    private void FeedPointer(PixelRect picture, PixelRect window)
    {
        Vec2 mouse = Raylib.GetMousePosition().ToVec2();
        Vec2 position = ToPicture(mouse.X, mouse.Y, picture, window);
        if (pressSeen)
        {
            SetButton(false);
            MoveTo(QueuedPresses.PressedAt is var (x, y) ? ToPicture(x, y, picture, window) : position);
            SetButton(true);
        }

        MoveTo(position);
        bool holding = IsLibraryHolding();
        bool missed = IsReleaseMissed();
        SetButton(holding && !missed);
        float wheel = Raylib.GetMouseWheelMoveV().ToVec2().Y;
        if (wheel != 0f)
        {
            InputFeed.TurnWheel(wheel);
        }
    }

    private void MoveTo(Vec2 position)
    {
        if (position != pointer)
        {
            InputFeed.MovePointer(pointer = position);
        }
    }

    /// <summary>
    /// A release that another program's grab took never reaches the window, and the library would hold the button down until
    /// the next click; the system's own word settles it once it has said so for a few frames.
    /// </summary>
    private bool IsReleaseMissed()
    {
        framesUpUnseen = buttonDown && !pressSeen && X11Window.IsLeftButtonUp() ? framesUpUnseen + 1 : 0;
        releaseMissed |= framesUpUnseen >= FramesToTrustTheSystem;
        return releaseMissed;
    }

    /// <summary>Whether the library holds the button down; once a missed release has been made up for, only a new press does.</summary>
    private bool IsLibraryHolding()
    {
        bool holding = Raylib.IsMouseButtonDown(MouseButton.Left);
        releaseMissed &= holding && !pressSeen;
        return holding;
    }

    private void SetButton(bool down)
    {
        if (down != buttonDown)
        {
            InputFeed.SetPointerButton(buttonDown = down);
        }
    }

    /// <summary>All presses go before all releases, so that a shortcut typed within one frame keeps its modifier.</summary>
    private void FeedKeys()
    {
        pressed.Clear();
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            pressed.Add((KeyboardKey)code);
        }

        for (int i = 0; i < Keys.Length; i++)
        {
            if (WasStruck(Keys[i].Sources))
            {
                InputFeed.SetKey(Keys[i].Key, keysDown[i] = true);
            }
        }

        for (int i = Keys.Length - 1; i >= 0; i--)
        {
            if (keysDown[i] && !Array.Exists(Keys[i].Sources, static source => Raylib.IsKeyDown(source)))
            {
                InputFeed.SetKey(Keys[i].Key, keysDown[i] = false);
            }
        }
    }

    private bool WasStruck(KeyboardKey[] sources)
    {
        foreach (KeyboardKey source in sources)
        {
            if (pressed.Contains(source) || Raylib.IsKeyPressedRepeat(source))
            {
                return true;
            }
        }

        return false;
    }
}
