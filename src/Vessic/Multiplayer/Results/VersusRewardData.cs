using Trellon.Util;

namespace RedaRuzaRavi;

/// <summary>What versus games pay.</summary>
public class VersusRewardData : DataAsset
{
    /// <summary>Coins for a win, before the rank's bonus.</summary>
    public SerializableExpression VersusWinBasic = new();

    /// <summary>Coins for a tie, before the rank's bonus.</summary>
    public SerializableExpression VersusTieBasic = new();

    public TitledReward VersusBirdie = new();
    public TitledReward VersusEagle = new();
    public TitledReward VersusAlbatross = new();
    public TitledReward VersusHoleInOne = new();

    /// <summary>The extra reward for a score under par, if there is one.</summary>
    public TitledReward? ForScore(float strokes, int par) => ((int)strokes - par) switch
    {
        _ when Maths.Abs(strokes - 1f) < 0.001f => VersusHoleInOne,
        -3 => VersusAlbatross,
        -2 => VersusEagle,
        -1 => VersusBirdie,
        _ => null,
    };
}
