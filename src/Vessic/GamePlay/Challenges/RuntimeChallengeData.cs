namespace RedaRuzaRavi.Challenges;

/// <summary>A challenge that is put together while the game runs.</summary>
public class RuntimeChallengeData(List<IRequirement>? requirements, List<HoleLocation>? locations) : IChallengeData
{
    public List<IRequirement> Requirements { get; } = requirements ?? [];

    public List<HoleLocation> Locations { get; } = locations ?? [];
}
