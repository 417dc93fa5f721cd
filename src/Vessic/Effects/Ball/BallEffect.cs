namespace GameEffects;

// TODO(effects): its particles and its end
/// <summary>An effect that the ball carries.</summary>
public class BallEffect : Component
{
    public virtual void Attached(GameContext? gameContext, IVodiBody ball, ClubType.BroadClubCategory clubType)
    {
    }

    public virtual void Detached()
    {
    }
}
