using System.Globalization;
using GamePlay;

namespace RedaRuzaRavi.Challenges;

/// <summary>
/// Adds strokes to the par that the whole challenge allows. Every such rule judges by that allowance, not by its own part alone.
/// </summary>
public class ParOffset : Requirement
{
    public int ParPlus;

    public override bool CheckForSuccess(GameContext context, GameRecord record) =>
        ScoreUtil.FineScore(context.GameProgress.TotalScore) <= AllowedOf(context) * 100;

    public override bool CheckForFailure(GameContext context, GameRecord record) =>
        ScoreUtil.FineScore(context.GameProgress.TotalScore + record.Score) >= AllowedOf(context) * 100;

    public override string GetParProgress(GameContext context, GameRecord record) =>
        ScoreUtil.GetScoreString(context.GameProgress.TotalScoreBeforeCurrentScene + record.Score)
        + " / " + AllowedOf(context).ToString(CultureInfo.InvariantCulture);

    private static int AllowedOf(GameContext context) => context.Challenge?.Challenge.TotalAllowedStrokes ?? 0;
}
