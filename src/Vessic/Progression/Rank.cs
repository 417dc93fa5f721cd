namespace RedaRuzaRavi;

/// <summary>A rung of the season's ladder.</summary>
public class Rank : IComparable<Rank>
{
    public string _name = "";

    /// <summary>Rich text.</summary>
    public string DisplayName = "";
    public string DisplayShort = "";
    public int PointsRequired;
    public Color Color = Color.White;
    public int RankIndex;

    /// <summary>The level of the season pack that the rank earns; -1 for none.</summary>
    public int PackRewardLevel;

    /// <summary>The fraction that is added to the coins of a versus game.</summary>
    public float CurrencyBonus;

    public Rank()
    {
    }

    public Rank(string name, string displayName, string displayShort, int pointsRequired, Color color, int rankIndex)
    {
        _name = name;
        DisplayName = displayName;
        DisplayShort = displayShort;
        PointsRequired = pointsRequired;
        Color = color;
        RankIndex = rankIndex;
    }

    public int CompareTo(Rank? other) => other is null ? 1 : RankIndex.CompareTo(other.RankIndex);
}
