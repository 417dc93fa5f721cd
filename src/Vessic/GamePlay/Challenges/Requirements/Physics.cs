namespace RedaRuzaRavi.Challenges;

/// <summary>Changes gravity and the thickness of the air; the challenge multiplies them together at every hole load.</summary>
public class Physics : Requirement
{
    public float GravityMultiplyer = 1f;
    public float AirDensityMultiplyer = 1f;
}
