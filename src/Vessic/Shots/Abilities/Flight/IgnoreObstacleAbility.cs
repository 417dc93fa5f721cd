namespace RedaRuzaRavi.ClubAbilities;

/// <summary>Carries the ball through trees.</summary>
public class IgnoreObstacleAbility : TargetedAbility
{
    public float Adjustment = 1;
}
