namespace RedaRuzaRavi.Challenges;

// TODO(challenges): its data and requirements
/// <summary>The rules of one game's challenge.</summary>
public class Challenge
{
    public float TotalGravityMultiplier { get; set; } = 1f;
    public float TotalAirDensityMultiplier { get; set; } = 1f;

    public bool CheckIsClubLegal(ClubItem club) => true;
}
