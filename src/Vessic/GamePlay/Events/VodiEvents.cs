/*
 * Gives each moment of a hole a number and a method that hands that moment, with the caller's
 * context, to the inherited ExecuteEvent. Listeners such as VodiPlayer subscribe to a single value
 * through RegisterForEvent, so they need no reference to whoever fires it.
 */
namespace GamePlay;

/// <summary>The events of playing a hole. Only the hole controller fires them.</summary>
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

    /// <summary>
    /// The context may be null and is passed on unchanged; no check is made here.
    /// </summary>
    public void ExecuteStartingHole(GameContext? context) => ExecuteEvent(Event.StartingHole, context);

    public void ExecuteHitBall(GameContext? context) => ExecuteEvent(Event.HitBall, context);

    public void ExecuteBallStopped(GameContext? context) => ExecuteEvent(Event.BallStopped, context);

    public void ExecuteHoleMade(GameContext? context) => ExecuteEvent(Event.HoleMade, context);

    public void ExecuteFoulBall(GameContext? context) => ExecuteEvent(Event.FoulBall, context);

    public void ExecuteSkipBallFlying(GameContext? context) => ExecuteEvent(Event.SkipBallFlying, context);

    public void ExecuteForfeitHole(GameContext? context) => ExecuteEvent(Event.ForfeitHole, context);

    public void ExecuteTimeOver(GameContext? context) => ExecuteEvent(Event.TimeOver, context);
}
