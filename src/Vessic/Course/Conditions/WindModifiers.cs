/*
 * Looks up wind strength by level and by rank, interpolating between table entries, for
 * CourseConditions to add to or widen its speed range.
 */
namespace RedaRuzaRavi;

/// <summary>How the wind grows with the player's level and rank. Each table is in ascending order of level.</summary>
public sealed class WindModifiers : DataAsset
{
    public List<LevelValue> MinWindByLevel = [];
    public List<LevelValue> MinWindByRank = [];
    public List<LevelValue> WindRangeByLevel = [];
    public List<LevelValue> WindRangeByRank = [];
    public bool UseWindVariability;

    public float GetMinWindByLevel(int level) => GetValue(MinWindByLevel, level);
    public float GetMinWindByRank(int rank) => GetValue(MinWindByRank, rank);
    public float GetWindRangeByLevel(int level) => GetValue(WindRangeByLevel, level);
    public float GetWindRangeByRank(int rank) => GetValue(WindRangeByRank, rank);

    private static float GetValue(List<LevelValue> table, int level)
    {
        if (table.Count == 0)
        {
            // An empty range table makes the product of the two ranges 0, so the wind range is not
            // widened.
            return 0f;
        }

        // Outside the table the end values hold, which also settles a table of one entry.
        if (level <= table[0].Level || level >= table[^1].Level)
        {
            return level <= table[0].Level ? table[0].Value : table[^1].Value;
        }

        // The checks above ensure that a match exists and has a predecessor with a lower level, so
        // the divisor below is never 0. With 1 at level 5 and 2 at level 10, level 7 gives 1.4.
        int index = table.FindIndex(entry => entry.Level >= level);
        LevelValue below = table[index - 1];
        LevelValue above = table[index];
        return above.Level == level
            ? above.Value
            : below.Value + (above.Value - below.Value) * (level - below.Level) / (above.Level - below.Level);
    }
}
