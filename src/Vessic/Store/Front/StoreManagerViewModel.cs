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

    // Each refresh's number, and the number of the one still running: a refresh that a newer one has started after is
    // cancelled once its picks come in.
    private int _latestRefresh;
    private int _runningRefresh;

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
        if (_runningRefresh != 0)
        {
            EngineLog.Info("Already refreshing. Canceling previous refresh");
        }

        EngineLog.Info("Refreshing");
        var refresh = ++_latestRefresh;
        _runningRefresh = refresh;
        try
        {
            var banner = RefreshBannerAsync(refresh);
            var game = RefreshGameAsync(refresh);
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
            // A newer refresh is still running: only this one is done.
            if (_runningRefresh == refresh)
            {
                _runningRefresh = 0;
            }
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

    private void ThrowIfSuperseded(int refresh)
    {
        if (refresh != _latestRefresh)
        {
            throw new OperationCanceledException();
        }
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
