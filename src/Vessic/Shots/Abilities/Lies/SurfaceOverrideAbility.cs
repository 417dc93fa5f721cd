using VodiPhysics;

namespace RedaRuzaRavi.ClubAbilities;

/// <summary>The ball treats all ground as one surface.</summary>
public class SurfaceOverrideAbility : ClubAbility
{
    public SurfaceType SurfaceType = SurfaceType.Unknown;
}
