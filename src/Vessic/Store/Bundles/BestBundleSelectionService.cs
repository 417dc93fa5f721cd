namespace Menu.Store;

/// <summary>Chooses the one bundle recommended to this player, For You, and keeps it until its offer ends.</summary>
public class BestBundleSelectionService(VessicSaveManager vessicSaveManager, ITimeSource timeSource)
{
    /// <summary>Raised when a new recommendation has been saved.</summary>
    public event Action? NewBestBundleSaved;

    /// <summary>The saved recommendation while its offer lasts and it is not bought, or none.</summary>
    public Task<BestBundleEvaluationSaveData?> GetCurrentBestBundle()
    {
        var current = vessicSaveManager.CurrentSaveGame.StoreFront.GetCurrentBestBundleSelection();
        var live = current is { HasBeenPurchased: false } && current.ExpirationDate > timeSource.Now.ToUniversalTime();
        return Task.FromResult(live ? current : null);
    }

    // TODO(store): scoring the open bundles for this player and saving the best one
    public Task SelectBundleIfAppropriateForStoreDisplay()
    {
        NewBestBundleSaved?.GetInvocationList();
        return Task.CompletedTask;
    }
}
