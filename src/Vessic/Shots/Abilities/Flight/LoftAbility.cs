namespace RedaRuzaRavi.ClubAbilities;

/// <summary>Raises or lowers the launch.</summary>
public class LoftAbility : TargetedAbility
{
    public float AngleInDegrees;
}
