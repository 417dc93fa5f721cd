/*
 * Computes a stake from a logistic curve over the rating gap, then adds it for a win, with a
 * minimum, takes it for a loss, with a maximum, and gives 0 for other results.
 */
using RedaRuzaRavi;
using UserData;

namespace Network;

/// <summary>What a versus result does to the rating.</summary>
public static class MMRCalculator
{
    public const float QuotientAddend = 1;

    /// <summary>Never takes the rating below zero.</summary>
    public static int PointChange(int playerMMR, int opponentMMR, MatchResultType matchResult, MMRCalculatorVariables variables)
    {
        var lead = (int)matchResult * (playerMMR - opponentMMR);
        // With the default tuning, equal ratings stake 50 / (1 + 1) = 25; a loss below the cutoff
        // then costs 25 * 0.667, rounded to 17.
        var stake = variables.BaseValue / (Maths.Exp(variables.Exponent * lead) + QuotientAddend);
        var lossFactor = playerMMR < variables.LowLevelCutoff ? variables.LowLevelLossMultiplier : 1;
        var change = matchResult switch
        {
            MatchResultType.PlayerWin => Math.Max(stake, variables.MinPointsGained),
            MatchResultType.PlayerLose => -Math.Min(stake * lossFactor, variables.MaxPointsLost),
            _ => 0,
        };
        return Math.Max((int)MathF.Round(change, MidpointRounding.ToEven), -playerMMR);
    }
}
