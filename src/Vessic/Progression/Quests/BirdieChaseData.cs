namespace RedaRuzaRavi;

/// <summary>The points that the birdie chase asks for, by player level. It starts at the first level listed.</summary>
public class BirdieChaseData : DataAsset, IChecked
{
    public List<BirdieChaseLevel> Levels = [];

    public int StartLevel => Levels.Count > 0 ? Levels[0].Level : int.MaxValue;

    /// <summary>-1 for a level that is not listed.</summary>
    public int PointsRequiredAtLevel(int level) => Levels.Find(entry => entry.Level == level)?.PointsRequired ?? -1;

    public IEnumerable<string> FindProblems()
    {
        if (Levels.Count == 0)
        {
            yield return "lists no level";
        }

        foreach (var entry in Levels.Where(entry => entry.PointsRequired < 1))
        {
            yield return $"asks for {entry.PointsRequired} points at level {entry.Level}";
        }
    }
}
