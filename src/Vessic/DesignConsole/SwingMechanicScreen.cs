namespace DesignConsole;

// TODO(tuning): the swing meter's speeds and zones
/// <summary>The swing meter's tuning.</summary>
public class SwingMechanicScreen : PendingConsoleScreen
{
    public SwingMechanicScreen()
        : base("Swing Mechanic")
    {
    }
}
