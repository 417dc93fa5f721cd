namespace GamePlay;

// TODO(play): one firing method for each event
/// <summary>The events of playing a hole.</summary>
public class VodiEvents : ScriptEventControl<VodiEvents.Event>
{
    public enum Event
    {
        StartingHole = 0,
        HitBall = 1,
        BallStopped = 2,
        HoleMade = 3,
        FoulBall = 4,
        SkipBallFlying = 5,
        ForfeitHole = 6,
        TimeOver = 7,
    }
}
