/*
 * Shows a snapshot of the recommender's evaluations, taken and sorted when the screen is pushed.
 * Each GUI pass rebuilds the controls from that snapshot, so evaluations made later do not appear
 * until the next push. The buttons only add or remove an ID in the list of open entries, and the
 * rebuild turns that into a shown or hidden breakdown.
 */
using System.Globalization;
using System.Text;
using Menu.Store;
using Trellon.DependencyInjection;
using Trellon.DesignConsole;

namespace DesignConsole;

/// <summary>The recommender's last evaluations, best total first, each opening its score breakdown.</summary>
public class BestBundleLogScreen : DesignConsoleScreen
{
    /// <summary>
    /// Keyed by ID, so entries stay open across rebuilds, and evaluations with the same ID open and
    /// close together.
    /// </summary>
    private readonly List<string> evaluationsBeingDisplayed = [];
    private List<BestBundleEvaluation> evaluations = [];

    [InjectedProperty]
    public BestBundleSelectionService BestBundleSelectionService { get; set; } = null!;

    public override void OnPush()
    {
        base.OnPush();

        // A stable sort: evaluations of equal total keep the recommender's order.
        evaluations = [.. BestBundleSelectionService.GetLastEvaluationSet().OrderByDescending(evaluation => evaluation.TotalScore)];
        RefreshGUI();
    }

    public override void OnGUI(DesignConsoleDisplayer displayer)
    {
        base.OnGUI(displayer);
        RefreshGUI();
    }

    private void RefreshGUI()
    {
        RemoveAllControls();
        foreach (var evaluation in evaluations)
        {
            AddEvaluation(evaluation);
        }
    }

    private void AddEvaluation(BestBundleEvaluation evaluation)
    {
        var id = evaluation.ID ?? "";
        if (!evaluationsBeingDisplayed.Contains(id))
        {
            AddButton(string.Format(CultureInfo.InvariantCulture, "<b>{0}</b>, total score: {1:F2}", id, evaluation.TotalScore), () => evaluationsBeingDisplayed.Add(id));
            return;
        }

        AddButton("Hide <b>" + id + "</b>", () => evaluationsBeingDisplayed.Remove(id));
        var breakdown = new StringBuilder();
        evaluation.AppendDataToStringBuilder(breakdown);
        // The setter discards its input, so typing here changes neither the evaluation nor the
        // next rebuild.
        AddTextArea(breakdown.ToString(), static _ => { });
    }
}
