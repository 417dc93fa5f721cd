using System.Globalization;
using GamePlay;

namespace RedaRuzaRavi.Challenges;

/// <summary>Allows only so many strokes on the current hole. Holing out with the last of them succeeds.</summary>
public class StrokeLimit : Requirement
{
    /// <summary>Below 1, no limit.</summary>
    public int StrokeCount;

    private bool HasLimit => StrokeCount >= 1;

    public override bool CheckForSuccess(GameContext context, GameRecord record) =>
        !HasLimit || ScoreUtil.FineScore(record.Score) <= StrokeCount * 100;

    public override bool CheckForFailure(GameContext context, GameRecord record) =>
        HasLimit && ScoreUtil.FineScore(record.Score) >= StrokeCount * 100;

    public override string GetParProgress(GameContext context, GameRecord record) => HasLimit
        ? ScoreUtil.GetScoreString(record.Score) + " / " + StrokeCount.ToString(CultureInfo.InvariantCulture) + " strokes"
        : "";
}
