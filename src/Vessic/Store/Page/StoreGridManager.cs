/*
 * Rebuilds the whole grid whenever the view model reports new items. A refresh destroys the old
 * rows, creates the new ones at once, and schedules each slot with a running delay that carries on
 * from row to row. Slots enter the list only when their own instantiation calls back, so the list
 * fills up gradually after a refresh. OnStart subscribes to the view model, which must be injected
 * by then, and OnDestroy unsubscribes.
 */
using Analytics;
using Ormel.UI;
using Trellon.DependencyInjection;
using Trellon.Util;

namespace Menu.Store;

/// <summary>Lays out the store front: a row for each bundle, then game items by threes and currency packs by fours, the slots appearing one by one.</summary>
public partial class StoreGridManager : UiComponent, IInjectOnLoad
{
    public Template rowPrefab = null!;
    public Template rowPrefabSuggestedForYou = null!;
    public ScrollView? storeScrollRect;
    public ScrollView? ContentScroll;
    public float InitialDelayBeforeItems = 0.1f;
    public float DelayBetweenItemsBase = 0.06f;
    public float DelayBetweenItemsAcceleration = 1.08f;

    private int _itemsCreatedThisRefresh;
    private float _runningTimeForItemScheduling;
    private List<ItemSlot> _itemSlots = [];
    private TimedCall? _updateStoreReceipt;

    public static StoreGridManager? Instance { get => field.OrNull(); private set; }

    [InjectedProperty]
    public StoreManagerViewModel StoreManagerViewModel { get; set; } = null!;

    [InjectedProperty]
    public IInstantiator DI { get; set; } = null!;

    public Action? PageRefreshCompleted { get; set; }

    public IReadOnlyList<ItemSlot> Slots => _itemSlots;

    /// <summary>
    /// Finds only slots that have already appeared; during a refresh, items still waiting for their
    /// turn are missing.
    /// </summary>
    public List<ItemSlot> GetSlotsWithTag(string tagToLookup) => _itemSlots.FindAll(slot => slot.Item.HasTag(tagToLookup));

    public List<ItemSlot> GetSlotsWithID(string id) => _itemSlots.FindAll(slot => slot.Item.StoreItemID == id);

    public void SnapToTop() => ContentScroll?.NormalizedPosition = new Vec2(1, 1);

    public void RefreshStoreGrid()
    {
        // Both counters restart together, so that the first slot of this refresh again waits only
        // the initial delay.
        _itemsCreatedThisRefresh = 0;
        _runningTimeForItemScheduling = 0;
        // A new list replaces the old one, so a caller that kept Slots from before holds a list
        // that gets no further entries.
        _itemSlots = [];
        Transform.Children.ToList().ForEach(child => child.SceneObject.Destroy());
        foreach (var banner in StoreManagerViewModel.BannerItems.OrderBy(item => item.Type))
        {
            CreateStoreRow([banner], banner.Type == StoreItemType.BestBundle);
        }

        // The last row takes what is left: 7 items make rows of 3, 3 and 1.
        StoreManagerViewModel.GameItems.Chunk(3).ToList().ForEach(row => CreateStoreRow(row, false));
        StoreManagerViewModel.CurrencyItems.Chunk(4).ToList().ForEach(row => CreateStoreRow(row, false));
        // Tells listeners that the rows exist and the slots are scheduled, not that the slots have
        // been created.
        PageRefreshCompleted?.Invoke();
        CallAfter(0.3f, SnapToTop);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Instance = this;
        StoreManagerViewModel.StoreItemsUpdated += OnStoreItemsUpdated;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StoreManagerViewModel.StoreItemsUpdated -= OnStoreItemsUpdated;
    }

    private void OnStoreItemsUpdated()
    {
        // Cancelling the waiting call merges updates that arrive before it runs into a single
        // rebuild.
        _updateStoreReceipt?.Cancel();
        _updateStoreReceipt = CallAfter(0, RefreshStoreGrid);
    }

    private void CreateStoreRow(IReadOnlyList<StoreItemViewModel> batch, bool suggested)
    {
        var row = DI.Instantiate(suggested ? rowPrefabSuggestedForYou : rowPrefab, Transform);
        foreach (var item in batch)
        {
            CallAfter(_runningTimeForItemScheduling + InitialDelayBeforeItems, () => CreateSlot(row, item, suggested));
            // Each gap is shorter than the one before: with the default values the slots start at
            // 0.1 s, 0.16 s and about 0.216 s, since the second gap is 0.06 / 1.08. The delay
            // passed above is computed at once, so this addition affects only later slots.
            _runningTimeForItemScheduling += DelayBetweenItemsBase / Maths.Pow(DelayBetweenItemsAcceleration, _itemsCreatedThisRefresh);
            _itemsCreatedThisRefresh++;
        }
    }

    private void CreateSlot(SceneObject row, StoreItemViewModel item, bool suggested)
    {
        // Another refresh may have destroyed the row between the scheduling and this call.
        if (!row.Exists())
        {
            EngineLog.Info("Store item display instantiated without row object.");
            return;
        }

        // An item without a valid slot prefab gets neither a slot nor the analytics event below.
        if (item.StoreSlotPrefabName is not { IsValid: true } template)
        {
            return;
        }

        DI.Instantiate(template, row.Transform, created =>
        {
            if (created.GetInChildren<StoreSlot>() is { } slot)
            {
                slot.DragTarget = storeScrollRect;
                slot.Initialize(item);
                _itemSlots.Add(new ItemSlot(item, slot));
            }
        });
        if (item.Type is StoreItemType.Bundle or StoreItemType.BestBundle)
        {
            AnalyticsEvents.BestBundleSelection.BundleAppearedInShop(item.StoreItemID, suggested);
        }
    }

    public sealed record ItemSlot(StoreItemViewModel Item, StoreSlot Slot);
}
