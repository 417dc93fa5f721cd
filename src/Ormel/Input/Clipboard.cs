namespace Ormel;

/// <summary>The system's clipboard once a host has connected it; until then one of the engine's own.</summary>
public static class Clipboard
{
    private static string _own = "";
    private static Func<string> _read = () => _own;
    private static Action<string> _write = text => _own = text;

    public static string Text
    {
        get => _read();
        set => _write(value);
    }

    public static void Connect(Func<string> read, Action<string> write) => (_read, _write) = (read, write);
}
