/*
 * Manages the For You offer from the first check to the saved choice.
 * SelectBundleIfAppropriateForStoreDisplay stops if no offer is due or an unexpired one is saved;
 * otherwise it awaits EvaluateAllBundles and writes the winner, with its end time, into the save's
 * store front. CurrentForYouBundle and GetCurrentBestBundle read that selection back. Times are
 * converted to UTC before they are compared.
 */
using Analytics;
using Network;
using RedaRuzaRavi;
using Trellon.Util;
using UserData;

namespace Menu.Store;

/// <summary>
/// Chooses the one bundle recommended to this player, For You: scores every bundle of the performance list with the
/// metrics and a random term, draws one of the best few by weight, and keeps it until its offer ends.
/// </summary>
public partial class BestBundleSelectionService(
    VessicSaveManager vessicSaveManager, VideDizora videDizora, IBundleService bundleService, ITimeSource timeSource)
{
    private readonly Dictionary<string, BestBundleEvaluation> evaluations = [];
    private readonly List<BestBundleMetric> metrics =
    [
        new BestBundleMetricClubhousePerk(),
        new BestBundleMetricNewUser(),
        new BestBundleMetricRecency(timeSource),
        new BestBundleMetricDesiredCards(),
        new BestBundleMetricProximalPromotion(bundleService, timeSource),
    ];

    public BestBundleSelectionStepActions StepActions { get; } = new();

    /// <summary>
    /// Worked out from the clock at each read, so it keeps moving. The fixed end of a saved offer
    /// is its own ExpirationDate.
    /// </summary>
    public DateTime CurrentlySelectedBundleExpirationDateTime => Now.AddSeconds(StoreConfig.ForYouBundleSecondsAvailable);

    /// <summary>
    /// A bought selection is still returned until it expires, so callers that care must check
    /// HasBeenPurchased themselves.
    /// </summary>
    public BestBundleEvaluationSaveData? CurrentForYouBundle =>
        StoreConfig.EnableForYouBundle && StoreFront.GetCurrentBestBundleSelection() is { } current && Now <= current.ExpirationDate.ToUniversalTime()
            ? current
            : null;

    private BestBundleSelectionData Settings => videDizora.BestBundleSelectionData;

    private StoreConfig StoreConfig => videDizora.StoreConfig;

    private SaveGame SaveGame => vessicSaveManager.CurrentSaveGame;

    private DailyStoreFrontRefreshManager StoreFront => SaveGame.StoreFront;

    private DateTime Now => timeSource.Now.ToUniversalTime();

    /// <summary>The saved selection while it runs and is not bought, once its bundle's record is in.</summary>
    public async ValueTask<BestBundleEvaluationSaveData?> GetCurrentBestBundle()
    {
        if (CurrentForYouBundle is not { HasBeenPurchased: false, ID: { Length: > 0 } id } current)
        {
            return null;
        }

        var model = bundleService.FindModel(id) ?? await LoadBundle(id);
        if (model is null)
        {
            return null;
        }

        // A model can be known before its data has arrived, so the data is awaited before
        // BundleData is tested.
        await model.LoadDataAsync();
        return model.BundleData is null ? null : current;
    }

    public bool ShouldOfferAForYouBundle()
    {
        if (!StoreConfig.EnableForYouBundle)
        {
            return false;
        }

        // A running, unbought offer stays up on any day; otherwise the UTC weekday must be a start
        // day. An offer begun on a listed Friday still shows on Saturday.
        return CurrentForYouBundle is { HasBeenPurchased: false } || StoreConfig.ForYouBundleStartDays.Contains(Now.DayOfWeek);
    }

    public async Task SelectBundleIfAppropriateForStoreDisplay()
    {
        if (!ShouldOfferAForYouBundle())
        {
            StepActions.SelectionHaltedWithNoOffer?.Invoke();
            return;
        }

        // A bought but unexpired selection also stops here, so no second offer starts in its
        // period. Its bundle loads in the background and the caller does not wait for it.
        if (CurrentForYouBundle is { ID: { } earlier })
        {
            StepActions.SelectionHaltedWithEarlierOffer?.Invoke();
            LoadBundle(earlier).FireAndForget();
            return;
        }

        if (await EvaluateAllBundles() is not { ID: { } id } chosen)
        {
            return;
        }

        // The selection goes into the save before the save is requested, so that the request
        // covers it.
        StoreFront.SetCurrentBestBundleSelection(chosen, Now, CurrentlySelectedBundleExpirationDateTime);
        SaveOnMenuArrival.Request();
        AnalyticsEvents.BestBundleSelection.NewForYouBundleSelected(id, SaveGame.Experience.Level, Clubhouse.CurrentClubhouse is not null);
        StepActions.NewBestBundleSaved?.Invoke();
    }

    /// <summary>
    /// A live view of the dictionary, not a snapshot: a later pass changes it, and adding entries
    /// breaks an enumeration in progress.
    /// </summary>
    public IReadOnlyCollection<BestBundleEvaluation> GetLastEvaluationSet() => evaluations.Values;

    public async Task<BundleModel?> LoadBundle(string identifier)
    {
        if (bundleService.FindModel(identifier) is { } known)
        {
            return known;
        }

        // The insert returns no model here, so a second lookup tells whether it arrived; null
        // means it did not.
        await bundleService.InsertModelAsync(identifier);
        return bundleService.FindModel(identifier);
    }
}
