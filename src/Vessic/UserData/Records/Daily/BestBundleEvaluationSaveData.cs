/*
 * Flattens a store evaluation into plain fields that can be saved, and adds when it was selected,
 * when it expires and whether it was bought. BestBundleSelectionSaveData holds one such record as
 * the current recommendation.
 */
using Menu.Store;
using Trellon.Saving;

namespace UserData;

/// <summary>A recommended bundle, with the scores for which it was chosen.</summary>
public class BestBundleEvaluationSaveData : ReflectionSerializable
{
    [Optional]
    public string? ID;

    [Optional]
    public double PriorPerformance;

    [Optional]
    public float PriorPerformanceScore;

    [Optional]
    public float MarketedClubhousePerkScore;

    [Optional]
    public float NewUserScore;

    [Optional]
    public float RecencyScore;

    [Optional]
    public float SpendingScore;

    [Optional]
    public float DesiredCardsScore;

    [Optional]
    public float ProximalPromotionScore;

    [Optional]
    public float StartingScore;

    [Optional]
    public float EndingRandomness;

    [Optional]
    public DateTime SelectionDate;

    [Optional]
    public DateTime ExpirationDate;

    [Optional]
    public bool HasBeenPurchased;

    /// <summary>
    /// The constructor below suppresses the implicit parameterless one, so it is declared here for
    /// code that creates the record empty and fills its fields afterwards.
    /// </summary>
    public BestBundleEvaluationSaveData()
    {
    }

    /// <summary>
    /// Takes a snapshot: later changes to the evaluation do not reach the record. Both dates are
    /// stored as the caller gives them, with no check of their order, and HasBeenPurchased starts
    /// out false.
    /// </summary>
    public BestBundleEvaluationSaveData(BestBundleEvaluation evaluation, DateTime selectionDate, DateTime expirationDate)
    {
        ID = evaluation.ID;
        PriorPerformance = evaluation.PriorPerformance;
        PriorPerformanceScore = evaluation.PriorPerformanceScore;
        MarketedClubhousePerkScore = evaluation.MarketedClubhousePerkScore;
        NewUserScore = evaluation.NewUserScore;
        RecencyScore = evaluation.RecencyScore;
        SpendingScore = evaluation.SpendingScore;
        DesiredCardsScore = evaluation.DesiredCardsScore;
        ProximalPromotionScore = evaluation.ProximalPromotionScore;
        StartingScore = evaluation.StartingScore;
        EndingRandomness = evaluation.EndingRandomness;
        SelectionDate = selectionDate;
        ExpirationDate = expirationDate;
    }
}
