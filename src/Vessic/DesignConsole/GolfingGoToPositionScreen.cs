namespace DesignConsole;

// TODO(tuning): moving the ball to a typed point, which blocks the upload
/// <summary>Moves the ball to a chosen point.</summary>
public class GolfingGoToPositionScreen : PendingConsoleScreen
{
    public GolfingGoToPositionScreen()
        : base("Go to Position")
    {
    }
}
