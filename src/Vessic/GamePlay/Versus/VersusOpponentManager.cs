namespace GamePlay;

// TODO(play): playing the opponents' strokes
/// <summary>Replays the recorded opponents of a hole.</summary>
public class VersusOpponentManager : Component
{
    public static int StrokeIndex => 0;

    public static IOpponentGolfer? Leader => null;

    public static bool HasStrokesLeft => false;

    public static void BallIsOutOfBounds()
    {
    }
}
