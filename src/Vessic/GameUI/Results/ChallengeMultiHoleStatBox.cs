using GamePlay;
using Ormel.UI;
using RedaRuzaRavi;
using Tournaments.View;

namespace GameUI;

/// <summary>The score card of a game of several holes, by strokes or by time.</summary>
public sealed class ChallengeMultiHoleStatBox : Component
{
    private const string NoPar = "N/A";

    public Template<ChallengeMultiHoleColumn> Column = null!;
    public ChallengeMultiHoleColumn Header = null!;
    public ChallengeMultiHoleColumn Total = null!;
    public ScrollView ScrollRect = null!;
    public float SpeedColumnWithMultiplier = 1;
    public float SpeedTotalWidthMultiplier = 1;

    private readonly List<ChallengeMultiHoleColumn> columns = new(18);
    private float? baseTotalWidth;

    public void SetText(GameContext context)
    {
        if (!Enum.IsDefined(context.ScoreMetric))
        {
            return;
        }

        bool timed = context.ScoreMetric == ScoreMetricType.Speed;
        int count = context.Locations.Length;
        float width = Column.Prototype.UiRect.Width * (timed ? SpeedColumnWithMultiplier : 1);
        while (columns.Count < count)
        {
            columns.Add(Column.Instantiate(Total.Transform.Parent));
        }

        for (int index = 0; index < columns.Count; index++)
        {
            columns[index].SceneObject.SetActive(index < count);
            if (index < count)
            {
                columns[index].UiRect.Width = width;
                FillColumn(context, index, timed);
            }
        }

        FillTotal(context, timed);
        CentreWhenItFits();
        float hidden = Total.UiRect.Width + width * count - ScrollRect.View.Rect.Width;
        ScrollRect.HorizontalNormalizedPosition = hidden > 0 ? Maths.Clamp01(width * context.GameProgress.SceneIndex / hidden) : 0;
    }

    /// <summary>
    /// A card of few holes leaves its scroll view room to spare; the card then moves right by half of it, so that it sits in
    /// the middle of its panel instead of against its left side. A card that needs to scroll keeps the whole width.
    /// </summary>
    private void CentreWhenItFits()
    {
        RowLayout? row = this.Get<RowLayout>();
        row?.Padding = default;
        Layout.Flush();
        float spare = ScrollRect.View.Rect.Width - ScrollRect.Content.Width;
        if (row is not null && spare > 1)
        {
            row.Padding = new Insets(spare / 2, 0, 0, 0);
            Layout.Flush();
        }
    }

    private static string TimeText(float seconds) => MillisecondsText(WholeMilliseconds(seconds));

    private static string MillisecondsText(int milliseconds) => TournamentTimeStrings.TimeTextFromMilliseconds(milliseconds, out _, true);

    private static int WholeMilliseconds(float seconds) => Maths.FloorToInt(seconds * 1000);

    /// <summary>
    /// A run's time is the sum of its holes' times in whole milliseconds, as the board takes it; the total shows that sum, so
    /// that it adds up to the holes above it and matches the time of the run.
    /// </summary>
    internal static int TotalMilliseconds(GameContextGameProgress progress) => progress.PlayTimes.Sum(WholeMilliseconds);

    /// <summary>
    /// A hole's strokes on the card. The current hole is scored only when it is holed out, so a game given up
    /// on its way (a challenge that can no longer be won) shows the strokes taken so far there instead of none.
    /// </summary>
    internal static float HoleScore(GameContextGameProgress progress, int index, float strokesSoFar) =>
        index == progress.SceneIndex && progress.Scores[index] == 0 ? strokesSoFar : progress.Scores[index];

    internal static float TotalScore(GameContextGameProgress progress, float strokesSoFar) =>
        progress.SceneIndex < progress.Scores.Length
            ? progress.TotalScore - progress.Scores[progress.SceneIndex] + HoleScore(progress, progress.SceneIndex, strokesSoFar)
            : progress.TotalScore;

    private void FillColumn(GameContext context, int index, bool timed)
    {
        GameContextGameProgress progress = context.GameProgress;
        Hole hole = context.Locations[index].Hole;
        string score = timed ? TimeText(progress.PlayTimes[index]) : ScoreUtil.GetScoreString(HoleScore(progress, index, context.PlayersCurrentScore));
        columns[index].SetText(
            $"{hole.HoleIndex + 1}", timed ? NoPar : $"{hole.Par}", index > progress.SceneIndex ? "" : score, index % 2 == 0,
            index == progress.SceneIndex);
    }

    private void FillTotal(GameContext context, bool timed)
    {
        GameContextGameProgress progress = context.GameProgress;
        string score = timed ? MillisecondsText(TotalMilliseconds(progress)) : ScoreUtil.GetScoreString(TotalScore(progress, context.PlayersCurrentScore));
        baseTotalWidth ??= Total.UiRect.Width;
        Total.UiRect.Width = baseTotalWidth.Value * (timed ? SpeedTotalWidthMultiplier : 1);
        Total.SetText("TOTAL", timed ? NoPar : $"{context.TotalPar}", score, context.Locations.Length % 2 == 0, false);
        Total.Transform.SetAsLastSibling();
    }
}
