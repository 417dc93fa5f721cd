namespace DesignConsole;

// TODO(tuning): the ball's size, weight and effects
/// <summary>The golf ball's values.</summary>
public class VodiBallScreen : PendingConsoleScreen
{
    public VodiBallScreen()
        : base("Vodi Ball")
    {
    }
}
