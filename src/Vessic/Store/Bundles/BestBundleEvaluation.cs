namespace Menu.Store;

/// <summary>One bundle's scores in a pass of the recommender.</summary>
public class BestBundleEvaluation
{
    // TODO(store): the bundle's data and the total score
    public string? ID { get; set; }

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
}
