/*
 * Turns the performance list in the settings into scored evaluations and draws a winner from them.
 * EvaluateAllBundles validates each JSON entry, loads its bundle and stores an evaluation in the
 * dictionary shared with the rest of the class. EvaluateLoadedBundles then scores what the
 * dictionary holds, sorts it by TotalScore and passes the order to DrawByWeight. StepActions
 * callbacks are raised between the stages, and both the scores and the draw are logged.
 */
using Trellon.Util;

namespace Menu.Store;

public partial class BestBundleSelectionService
{
    public async Task<BestBundleEvaluation?> EvaluateAllBundles()
    {
        EngineLog.Assert(!string.IsNullOrWhiteSpace(Settings.BundlePerformanceData), "BundlePerformanceData must not be blank");
        var list = JSONObject.Parse(Settings.BundlePerformanceData)?.GetArray("Bundles")
            ?? throw new InvalidDataException("BundlePerformanceData has no Bundles");
        StepActions.LoadingStarted?.Invoke();
        foreach (var element in list)
        {
            // A rejected entry comes back as null, which fails the pattern. An ID already in the
            // dictionary keeps its first evaluation and is not loaded again.
            if (ValidateBundleJSON(element) is not var (id, performance) || evaluations.ContainsKey(id))
            {
                continue;
            }

            // A bundle whose data is not there after loading is left out without stopping the
            // pass.
            if (await LoadBundle(id) is { BundleData: { } data })
            {
                evaluations[id] = new BestBundleEvaluation { ID = id, PriorPerformance = performance, StartingScore = Settings.StartingScore, BundleData = data };
            }
        }

        return EvaluateLoadedBundles();
    }

    /// <summary>Draws among the best few by their weights: with weights 50, 30 and 20, the best wins half the time.</summary>
    public static T? DrawByWeight<T>(IReadOnlyList<T> best, IReadOnlyList<float> weights, float r, out int count)
        where T : class
    {
        // The shorter list sets the limit: two bundles with weights 50, 30 and 20 give a count of
        // 2.
        count = Math.Min(weights.Count, best.Count);
        var total = 0f;
        for (var i = 0; i < count; i++)
        {
            total += weights[i];
            // The comparison is strict, so each bundle owns the range from the previous total up
            // to its own. With weights 50, 30 and 20, r = 50 is not below 50 but is below 80, and
            // the second bundle wins.
            if (r < total)
            {
                return best[i];
            }
        }

        // Reached when there is nothing to draw from or r is not below the sum of the weights
        // used.
        return null;
    }

    private static (string Id, double Performance)? ValidateBundleJSON(JSONValue element)
    {
        var item = element.Type == JSONValueType.Object ? element.Obj : null;
        var id = item?.OptString("ID");
        var performance = item?.GetValue("Performance") is { Type: JSONValueType.Number } number ? number : null;
        // The first failed check names the reason. The object is tested first because without it
        // the other two values are null as well.
        var reason = item is null ? "Missing JSON Object" : id is null ? "Missing Bundle ID" : performance is null ? "Missing Performance Value" : null;
        if (reason is not null)
        {
            EngineLog.Info("Bundle JSON Failure: " + reason);
            return null;
        }

        return (id!, performance!.Number);
    }

    private BestBundleEvaluation? EvaluateLoadedBundles()
    {
        if (evaluations.Count == 0)
        {
            StepActions.EvaluationCancelledDueToNoBundles?.Invoke();
            return null;
        }

        StepActions.EvaluationStarted?.Invoke();
        foreach (var evaluation in evaluations.Values)
        {
            StepActions.IndividualBundleEvaluationStarted?.Invoke();
            metrics.ForEach(metric => metric.EvaluateBundle(evaluation, videDizora, SaveGame));
            evaluation.EndingRandomness = Rng.Range(0, Settings.EndingRandomness);
        }

        // This metric takes the whole set in one call, so it runs after the loop rather than
        // bundle by bundle.
        new BestBundleMetricPriorPerformance().EvaluateBundles(evaluations.Values, videDizora, SaveGame);
        LogEvaluations();
        StepActions.IndividualBundleEvaluationsCompleted?.Invoke();
        var ordered = evaluations.Values.OrderByDescending(evaluation => evaluation.TotalScore).ToList();
        var weights = Settings.SelectionWeightsForTopBundles;
        // Only as many weights are summed as there are bundles, to match what DrawByWeight can
        // reach: two bundles with weights 50, 30 and 20 draw r from 0 to 80.
        var r = Rng.Range(0, weights.Take(ordered.Count).Sum());
        var chosen = DrawByWeight(ordered, weights, r, out var count);
        LogSelection(ordered, weights, count, r, chosen);
        StepActions.BestBundleSelected?.Invoke();
        return chosen;
    }

    private void LogEvaluations()
    {
        var text = new System.Text.StringBuilder("Evaluation Data\n\n");
        evaluations.Values.ToList().ForEach(evaluation => evaluation.AppendDataToStringBuilder(text));
        EngineLog.Info("Best Bundle Evaluation Performed!");
        EngineLog.Info(text.ToString());
    }

    private static void LogSelection(List<BestBundleEvaluation> ordered, List<float> weights, int count, float r, BestBundleEvaluation? chosen)
    {
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        var text = new System.Text.StringBuilder("Final Selection\n\n");
        for (var i = 0; i < count; i++)
        {
            text.Append(culture, $"First bundle: {ordered[i].ID} with probability {weights[i]} \n");
            ordered[i].AppendDataToStringBuilder(text);
        }

        text.Append(culture, $"r value: {r} \n").Append("Selected bundle: ").Append(chosen?.ID ?? "none");
        EngineLog.Info(text.ToString());
    }
}
