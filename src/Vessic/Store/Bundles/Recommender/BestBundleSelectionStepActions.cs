namespace Menu.Store;

/// <summary>Callbacks raised at the steps of a selection pass, for the store page and the design console.</summary>
public class BestBundleSelectionStepActions
{
    public Action? SelectionHaltedWithNoOffer { get; set; }

    public Action? SelectionHaltedWithEarlierOffer { get; set; }

    public Action? LoadingStarted { get; set; }

    public Action? EvaluationCancelledDueToNoBundles { get; set; }

    public Action? EvaluationStarted { get; set; }

    public Action? IndividualBundleEvaluationStarted { get; set; }

    public Action? IndividualBundleEvaluationsCompleted { get; set; }

    public Action? BestBundleSelected { get; set; }

    public Action? NewBestBundleSaved { get; set; }
}
