/*
 * Holds the season ladder, finds the rank for a point total and can build the ladder from its
 * generation settings. PointsRequired takes one of two forms, steps between ranks or running
 * totals, and ShowCumulative records which one the list is in. RankAtPointTotal and
 * GetPointsForRank switch the shared list to totals before they read it, so a mere look-up can
 * change the asset.
 */
namespace RedaRuzaRavi;

/// <summary>The season rank ladder, lowest rank first.</summary>
public class Ranks : DataAsset
{
    private const int RanksPerPackLevel = 5;

    public List<Rank> rankList = [];

    /// <summary>The points are thresholds rather than steps. Every look-up by points makes them so.</summary>
    public bool ShowCumulative;

    public int Generation_NumRanks;
    public int Generation_BasePoints;
    public float Generation_ScalingAdd;
    public float Generation_ScalingMult;
    public float Generation_CurrencyBonusPerLevel = 0.02f;

    /// <summary>The rank, counted from 1, whose points survive the end of a season in full.</summary>
    public int ResetShelf;

    /// <summary>The fraction of the points above the shelf that survives too.</summary>
    public float ResetPercentRetained;

    public Rank LowestRank => rankList[0];

    public Rank HighestRank => rankList[^1];

    public int NumRanks => rankList.Count;

    /// <summary>
    /// Walks down from the top and stops at index 0, so a total below every threshold still gives
    /// the lowest rank. The list must not be empty.
    /// </summary>
    public Rank RankAtPointTotal(int pointTotal)
    {
        SwitchToCumulative();
        var index = NumRanks - 1;
        while (index > 0 && rankList[index].PointsRequired > pointTotal)
        {
            index--;
        }

        return rankList[index];
    }

    /// <summary>From 0 to 1.</summary>
    public float PercentProgressToNextRank(int pointTotal)
    {
        var rank = RankAtPointTotal(pointTotal);
        return RankAfter(rank) is { } next ? (float)(pointTotal - rank.PointsRequired) / (next.PointsRequired - rank.PointsRequired) : 1;
    }

    public Rank RankBefore(Rank rank) => RankFromIndex(rankList.IndexOf(rank) - 1) ?? LowestRank;

    public Rank? RankAfter(Rank rank) => rankList.IndexOf(rank) is >= 0 and var index ? RankFromIndex(index + 1) : null;

    public Rank? RankFromIndex(int index) => index >= 0 && index < NumRanks ? rankList[index] : null;

    public int GetPointsForRank(int index)
    {
        SwitchToCumulative();
        return index < NumRanks ? rankList[index].PointsRequired : int.MaxValue;
    }

    public bool RankIsNewPackRank(int index) =>
        index > 0 && index < NumRanks && rankList[index].PackRewardLevel > rankList[index - 1].PackRewardLevel;

    public void SwitchToCumulative()
    {
        if (ShowCumulative)
        {
            return;
        }

        ShowCumulative = true;
        for (var i = 1; i < NumRanks; i++)
        {
            rankList[i].PointsRequired += rankList[i - 1].PointsRequired;
        }
    }

    public void SwitchToIndividual()
    {
        if (!ShowCumulative)
        {
            return;
        }

        ShowCumulative = false;
        // Runs from the top down so that each rank subtracts a neighbour that is still a total: 0,
        // 100, 210 becomes 0, 100, 110.
        for (var i = NumRanks - 1; i > 0; i--)
        {
            rankList[i].PointsRequired -= rankList[i - 1].PointsRequired;
        }
    }

    /// <summary>Replaces the ladder with one made from the generation settings.</summary>
    public void GenerateRanks()
    {
        // Clears the flag before the new steps come in; were it still set, the last call would
        // return at once and leave them as steps. With base 100, add 10 and factor 1, steps of 0,
        // 100, 110 end as 0, 100, 210.
        SwitchToIndividual();
        rankList = [MakeRank(1, 0)];
        float step = Generation_BasePoints;
        for (var number = 2; number <= Generation_NumRanks; number++)
        {
            rankList.Add(MakeRank(number, (int)step));
            step = (step + Generation_ScalingAdd) * Generation_ScalingMult;
        }

        SwitchToCumulative();
    }

    /// <summary>
    /// Integer division gives ranks 1 to 4 level -1, ranks 5 to 9 level 0 and rank 10 level 1, so a
    /// generated ladder has a new pack at every fifth rank.
    /// </summary>
    private Rank MakeRank(int number, int points) => new($"Rank {number}", $"<sprite=8>{number}", $"{number}", points, Color.White, number - 1)
    {
        PackRewardLevel = (number / RanksPerPackLevel) - 1,
        CurrencyBonus = Generation_CurrencyBonusPerLevel * number,
    };
}
