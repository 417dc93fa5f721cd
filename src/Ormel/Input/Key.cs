namespace Ormel;

/// <summary>The keys that the engine tells apart. Letters arrive as typed text; those here are for shortcuts.</summary>
public enum Key
{
    Escape,
    Enter,
    Tab,
    Space,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Shift,
    Control,
    Backquote,
    A,
    C,
    V,
    X,
}
