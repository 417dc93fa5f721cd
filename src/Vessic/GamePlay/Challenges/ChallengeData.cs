using Trellon.Config.Ormel;

namespace RedaRuzaRavi.Challenges;

/// <summary>An authored challenge: its rules and its holes. Its ID is its name.</summary>
public class ChallengeData : Item, IChallengeData
{
    public List<Requirement> requirements = [];
    public List<HoleLocation> locations = [];

    /// <summary>A new list each time.</summary>
    public List<IRequirement> Requirements => [.. requirements];

    /// <summary>The authored list itself.</summary>
    public List<HoleLocation> Locations => locations;

    public int TotalPar => locations.Sum(location => location.Hole.Par);

    public int TotalAllowedStrokes => TotalPar + requirements.OfType<ParOffset>().Sum(rule => rule.ParPlus);

    /// <summary>How much of par the allowance leaves, squared, with half the holes' own difficulty on top.</summary>
    public float EstDifficulty
    {
        get
        {
            float allowed = TotalAllowedStrokes - (requirements.OfType<CollectableCount>().Any() ? 1 : 0);
            float ratio = TotalPar / allowed;
            float holes = locations.Count > 0 ? locations.Average(location => location.Hole.Difficulty) : 0f;
            return (ratio * ratio) + (0.5f * holes);
        }
    }
}
