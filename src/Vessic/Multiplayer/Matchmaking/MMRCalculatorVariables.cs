namespace RedaRuzaRavi;

/// <summary>The tuning of the matchmaking rating.</summary>
public class MMRCalculatorVariables : DataAsset
{
    /// <summary>The largest possible change; half of it is at stake between equals.</summary>
    public int BaseValue = 50;

    /// <summary>The steepness of the curve, per rating point.</summary>
    public float Exponent = 0.0027f;
    public int MaxPointsLost = 40;
    public int MinPointsGained = 5;

    /// <summary>Below this rating, losses are multiplied by <see cref="LowLevelLossMultiplier"/>.</summary>
    public int LowLevelCutoff = 1000;
    public float LowLevelLossMultiplier = 0.667f;
}
