/*
 * Edits the matchmaking rating, either by rank number, by position within the current rank, or as
 * a raw value. All three controls write only MMR; the rank is read back from the matchmaking
 * manager. RankSpan gives the slider's methods the bounds they convert between.
 */
using Trellon.DesignConsole;

namespace DesignConsole;

public partial class PlayerDataScreen
{
    private void AddRank(bool forRecovery)
    {
        AddIntTextField("Set Rank", () => Matchmaking.ActualCurrentRank.RankIndex + 1, SetRank);
        if (!forRecovery)
        {
            AddControl(new DesignConsoleSliderControl("MMR toward next rank", 0, 1, RatingFraction, SetRatingFraction, RatingText));
        }

        AddIntTextField("Set MMR (Fine)", () => Matchmaking.MMR, value => Matchmaking.MMR = value);
    }

    /// <summary>Ranks count from 1; a number below that names no rank and is taken as the first.</summary>
    private void SetRank(int rank)
    {
        // Rank 3 on screen is index 2 here, and 0 or less becomes index 0.
        var index = Math.Clamp(rank - 1, 0, RankData.NumRanks);
        Matchmaking.MMR = RankData.GetPointsForRank(index);
    }

    private (int Lower, int Upper) RankSpan()
    {
        var index = Matchmaking.ActualCurrentRank.RankIndex;
        var lower = RankData.GetPointsForRank(Math.Max(index, 0));
        // The cap gives the slider a finite end when the next rank's points lie beyond the
        // expected maximum.
        var upper = Math.Min(RankData.GetPointsForRank(index + 1), MAXExpectedMMR);
        return (lower, upper);
    }

    private float RatingFraction()
    {
        var (lower, upper) = RankSpan();
        // An empty span would divide by zero, so it reads as 0. With a span of 400 to 600, a
        // rating of 450 gives 0.25.
        return upper == lower ? 0 : Math.Clamp((Matchmaking.MMR - lower) / (float)(upper - lower), 0, 1);
    }

    private void SetRatingFraction(float fraction)
    {
        var (lower, upper) = RankSpan();
        var clamped = Math.Clamp(fraction, 0, 1);
        // Stopping one short of the upper bound keeps a full slider inside the rank: for 400 to
        // 600, 0.25 gives 450 and 1 gives 599.
        Matchmaking.MMR = Math.Min((int)Math.Floor(lower + ((long)upper - lower) * clamped), upper - 1);
    }

    private string RatingText(float fraction)
    {
        var (lower, upper) = RankSpan();
        return Text((int)Math.Floor(((long)upper - lower) * fraction));
    }
}
