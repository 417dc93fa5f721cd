namespace GamePlay;

// TODO(play): the rest of the stroke
/// <summary>One stroke, of the player or of a recording. Times are in seconds.</summary>
public struct Stroke
{
    public BallFlight? Flight;
    public float Time;
    public float AirTime;
    public ClubItem? Club;
}
