using RedaRuzaRavi;
using Trellon.Saving;
using Trellon.Util;
using UserData;

namespace Menu.Store;

/// <summary>
/// The daily store front's model: the banner bundles, the game items and the currency packs, refreshed at the daily reset,
/// when an offer runs out and after every purchase. A newer refresh cancels an older one.
/// </summary>
public partial class StoreManagerViewModel
{
    private readonly VessicSaveManager _vessicSaveManager;
    private readonly StoreItemPicker _storeItemPicker;
    private readonly Func<VessicStoreItem, StoreItemViewModel> _createStoreItemViewModel;
    private readonly ScheduledAction.Builder _scheduledActionBuilder;
    private CancellationTokenSource? _refreshCancellationSource;

    // The source of the last refresh that ended without being cancelled, kept for the next one.
    private CancellationTokenSource? _spareCancellationSource;

    public StoreManagerViewModel(
        VessicSaveManager vessicSaveManager, StoreItemPicker storeItemPicker, ScheduledAction.Builder scheduledActionBuilder,
        NotificationCenter notificationCenter, Func<string, IDictionary<string, object>, StoreItemViewModel> createStoreItemViewModel)
    {
        _vessicSaveManager = vessicSaveManager;
        _storeItemPicker = storeItemPicker;
        _scheduledActionBuilder = scheduledActionBuilder;
        _createStoreItemViewModel = item => createStoreItemViewModel("", new Dictionary<string, object> { ["storeItem"] = item });
        _ = StoreFront?.GetItems().ToList();
        ScheduleReset();
        notificationCenter.AddObserver(_ => OnSaveGameChanged(), AbstractSaveManager.DataDidReloadNotification);
    }

    public event Action? StoreItemsUpdated;

    public DailyStoreFrontRefreshManager? StoreFront => _vessicSaveManager.CurrentSaveGame?.StoreFront;

    public TimeSpan TimeUntilStoreReset => StoreFront?.TimeUntilExpiration() ?? TimeSpan.Zero;

    public List<StoreItemViewModel> BannerItems { get; private set; } = [];

    public List<StoreItemViewModel> GameItems { get; private set; } = [];

    public List<StoreItemViewModel> CurrencyItems { get; private set; } = [];

    public StoreItemViewModel? PopupOfferItem => BannerItems.Find(item => item.CanShowPopupOffer);

    public async Task RefreshStoreItemsAsync(bool forceItemsUpdatedTrigger)
    {
        if (_refreshCancellationSource is not null)
        {
            EngineLog.Info("Already refreshing. Canceling previous refresh");
            _refreshCancellationSource.Cancel();
        }

        EngineLog.Info("Refreshing");
        var source = TakeCancellationSource();
        _refreshCancellationSource = source;
        try
        {
            var banner = RefreshBannerAsync(source.Token);
            var game = RefreshGameAsync(source.Token);
            RefreshCurrency();
            await WhenBoth(banner, game);
            if (forceItemsUpdatedTrigger)
            {
                StoreItemsUpdated?.Invoke();
            }
        }
        catch (OperationCanceledException)
        {
            EngineLog.Info("Canceled");
        }
        catch (Exception error)
        {
            EngineLog.Exception(new InvalidOperationException(nameof(RefreshStoreItemsAsync) + " failed", error));
        }
        finally
        {
            // A newer refresh keeps its own source: only this one's is cleared.
            if (_refreshCancellationSource == source)
            {
                _refreshCancellationSource = null;
            }

            ReturnCancellationSource(source);
        }
    }

    /// <summary>Drops every item view model; nothing shows until the next refresh.</summary>
    public void Deregister()
    {
        BannerItems.Concat(GameItems).Concat(CurrencyItems).ToList().ForEach(item => item.Deregister());
        BannerItems = [];
        GameItems = [];
        CurrencyItems = [];
    }

    public void ForceBannerItemFromDesignConsole(BundleDisplayableStoreItem bundle, DateTime expirationTime, bool showPopup)
    {
        var provider = new StoreFrontStoreItemStateProvider(_vessicSaveManager);
        var item = new VessicStoreItem(bundle, StoreItemType.Bundle, provider, expirationTime, showPopup);
        BannerItems = [.. BannerItems, _createStoreItemViewModel(item)];
        StoreItemsUpdated?.Invoke();
        if (showPopup)
        {
            StoreFront?.ClearPopupSeenForItem(bundle);
        }
    }

    /// <summary>Both lists' refreshes; a refresh whose picks came at once has ended already, and makes no task to wait on.</summary>
    private static Task WhenBoth(Task first, Task second) =>
        first.IsCompletedSuccessfully && second.IsCompletedSuccessfully ? Task.CompletedTask : Task.WhenAll(first, second);

    private CancellationTokenSource TakeCancellationSource()
    {
        var source = _spareCancellationSource ?? new CancellationTokenSource();
        _spareCancellationSource = null;
        return source;
    }

    /// <summary>A source never cancelled serves the next refresh; a cancelled one is done with.</summary>
    private void ReturnCancellationSource(CancellationTokenSource source)
    {
        if (_spareCancellationSource is null && source.TryReset())
        {
            _spareCancellationSource = source;
            return;
        }

        source.Dispose();
    }

    private void OnSaveGameChanged() => Deregister();

    private void ScheduleReset() =>
        _scheduledActionBuilder.Build(() => RefreshStoreAtReset().FireAndForget(), TimeUntilStoreReset);

    private async Task RefreshStoreAtReset()
    {
        EngineLog.Info("StoreManagerViewModel.RefreshStoreAtReset - Triggering refresh");
        await RefreshStoreItemsAsync(false);
        ScheduleReset();
    }
}
