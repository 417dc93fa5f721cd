/*
 * Gathers the parts of one bundle's score as the metrics run, each metric writing its own part.
 * The total is summed afresh on each read, so the metrics may run in any order and a part that no
 * metric sets counts as 0. The text dump is for reading how a total came about.
 */
using RedaRuzaRavi;

namespace Menu.Store;

/// <summary>One bundle's scores in a pass of the recommender.</summary>
public class BestBundleEvaluation
{
    public string? ID { get; set; }

    public BundleData? BundleData { get; set; }

    /// <summary>
    /// The raw figure that BestBundleMetricPriorPerformance sorts by. It is not part of TotalScore;
    /// only the score earned by its rank is.
    /// </summary>
    public double PriorPerformance { get; set; }

    public float PriorPerformanceScore { get; set; }

    public float MarketedClubhousePerkScore { get; set; }

    public float NewUserScore { get; set; }

    public float RecencyScore { get; set; }

    public float SpendingScore { get; set; }

    public float DesiredCardsScore { get; set; }

    public float ProximalPromotionScore { get; set; }

    public float StartingScore { get; set; }

    public float EndingRandomness { get; set; }

    public float TotalScore => StartingScore + DesiredCardsScore + SpendingScore + RecencyScore + NewUserScore
        + MarketedClubhousePerkScore + PriorPerformanceScore + ProximalPromotionScore + EndingRandomness;

    public void AppendDataToStringBuilder(System.Text.StringBuilder text)
    {
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        text.Append("Bundle ID: ").Append(ID).Append('\n');
        text.Append("Bundle Name: ").Append(BundleData?.HomeScreenTile?.DisplayName).Append('\n');
        // StartingScore shows only inside this total: with a starting score of 10, a recency score
        // of -3 and the rest 0, this prints 7.
        text.Append(culture, $"Total Score: {TotalScore}\n");
        text.Append(culture, $"Prior Performance: {PriorPerformance}\n");
        text.Append(culture, $"Performance Score: {PriorPerformanceScore}\n");
        text.Append(culture, $"Clubhouse Perk Score: {MarketedClubhousePerkScore}\n");
        text.Append(culture, $"New User Score: {NewUserScore}\n");
        text.Append(culture, $"Recency Score: {RecencyScore}\n");
        text.Append(culture, $"Spending Score: {SpendingScore}\n");
        text.Append(culture, $"Proximal Promotion: {ProximalPromotionScore}\n");
        text.Append(culture, $"Desired Cards Score: {DesiredCardsScore}\n");
        // Rounded to two decimals here only; the total above includes the unrounded value.
        text.Append(culture, $"Ending Randomness: {EndingRandomness:F2}\n\n");
    }
}
