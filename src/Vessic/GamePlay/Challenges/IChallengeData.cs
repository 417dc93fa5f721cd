namespace RedaRuzaRavi.Challenges;

/// <summary>The rules and holes of a challenge.</summary>
public interface IChallengeData
{
    List<IRequirement> Requirements { get; }

    List<HoleLocation> Locations { get; }
}
