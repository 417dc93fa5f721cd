using VodiPhysics;

namespace RedaRuzaRavi.ClubAbilities;

/// <summary>A drawback: more kinds of ground count as out of bounds.</summary>
public class OutOfBoundsAreaAbility : TargetedAbility
{
    public List<SurfaceType> OutOfBoundsAreas = [];

    public bool IsOutOfBounds(SurfaceType surface) => OutOfBoundsAreas.Contains(surface);
}
