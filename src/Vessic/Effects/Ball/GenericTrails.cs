namespace GameEffects;

// TODO(effects): the trail templates
/// <summary>The trails of shots and of surface boosts.</summary>
public class GenericTrails : Component
{
    public static void GetSurfaceBoostTrail(GameContext? gameContext, IVodiBody ball, int slot, bool greenParticles)
    {
    }
}
