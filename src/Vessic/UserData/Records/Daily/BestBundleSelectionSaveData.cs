using Trellon.Saving;

namespace UserData;

/// <summary>The bundle that the store currently recommends, if any.</summary>
public class BestBundleSelectionSaveData : ReflectionSerializable
{
    [Optional]
    public BestBundleEvaluationSaveData? CurrentBestBundleSelection;
}
