namespace DesignConsole;

// TODO(tuning): the stroke groups and their lines
/// <summary>Draws the recorded strokes on the hole.</summary>
public class GolfingVisualizeStrokeScreen : PendingConsoleScreen
{
    public GolfingVisualizeStrokeScreen()
        : base("Visualize Strokes")
    {
    }
}
