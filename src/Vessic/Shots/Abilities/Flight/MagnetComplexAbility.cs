namespace RedaRuzaRavi.ClubAbilities;

/// <summary>Draws the ball toward the cup with a force that fades with distance.</summary>
public class MagnetComplexAbility : ClubAbility
{
    public float Strength;
    public float StrengthGrowth;
    public float MaxDistance;
    public bool IsSquaredFallOff = true;
    public float LinearFallOffSlope;
}
