/*
 * Turns a template into the offer for one remote bundle. Copy instantiates the template,
 * SetIdentifier stamps the entry's ID on it, and SetDatabaseItem then fills in the terms, contents
 * and perks and can list the item in the store catalogue. The ID has to be set before that last
 * step, because the perks and the catalogue check both use it. FindContent and FindPerk resolve
 * IDs against the inventory and, on a miss, replace the sale condition.
 */
using Menu.Store;
using Ormel.UI;
using Trellon.Config.Ormel;
using Trellon.DependencyInjection;
using Trellon.Saving;
using Trellon.Util;
using UserData;

namespace RedaRuzaRavi;

/// <summary>The store item of a remotely delivered bundle, copied from a template and filled from the bundle's record.</summary>
public class BundleDisplayableStoreItem : DisplayableStoreItem, IEquatable<BundleDisplayableStoreItem>
{
    /// <summary>
    /// Stays true until SetDatabaseItem runs, so an item that has just its identifier reports
    /// itself as loading.
    /// </summary>
    private bool isLoading = true;

    [InjectedProperty]
    public IInstantiator DI { get; set; } = null!;

    [InjectedProperty]
    public VideDizora VideDizora { get; set; } = null!;

    public bool ValidContents { get; set; } = true;

    /// <summary>The bundle that this offering sells; two offerings of one bundle share it.</summary>
    public string BundleIdentifier { get; private set; } = "";

    public override bool IsLoading(ISaveGameBase? saveGame) => isLoading;

    public BundleDisplayableStoreItem Copy() => DI.Instantiate(this);

    public void SetIdentifier(RCDDatabaseItem entry)
    {
        ID = entry.ID;
        Name = "BundleDisplayableStoreItem_" + entry.ID;
        Available = new SerializableExpression();
    }

    /// <param name="listInCatalogue">False for a second offering of a bundle whose product another store item already sells.</param>
    public void SetDatabaseItem(RCDDatabaseItem entry, BundleData data, bool listInCatalogue = true)
    {
        isLoading = false;
        // An entry with a blank identifier stops loading but gets no contents and is not listed;
        // it keeps the condition that SetIdentifier gave it.
        if (string.IsNullOrWhiteSpace(entry.Identifier))
        {
            return;
        }

        // Must come before the contents and perks are looked up, since a failed lookup replaces
        // this condition and a later assignment would undo that.
        Available = entry.Condition;
        BundleIdentifier = BundleService.CleanIdentifier(entry.Identifier);
        QuantityDescription = data.HomeScreenTile?.DisplayName ?? QuantityDescription;
        ValueMultipleForMarketing = data.Popup?.ValueMultiple ?? -1;
        DealTextOverride = data.Store?.Deal?.Text ?? "";
        // FindContent returns null for an unknown ID and OfType drops it, so the inventory holds
        // just the items that were found.
        Inventory = [.. data.Contents.Select(FindContent).OfType<InventoryItem>()];
        ClubhousePurchasePerks = [.. data.PurchasePerks.Select(FindPerk).OfType<RewardData>()];
        if (listInCatalogue && !VideDizora.Store.Contains(ID))
        {
            VideDizora.Store.Insert(this);
        }
    }

    public override void SetUpDisplay(IInstantiator instantiator, UiRect displayRect, ISaveGameBase saveGame, Action<SceneObject>? callback) =>
        instantiator.Instantiate(ImagePrefabName, displayRect.Position, displayRect.Rotation, displayRect, display =>
        {
            ResetPose(display);
            callback?.Invoke(display);
        });

    /// <summary>A bundle whose contents are not all known never finishes loading its offer.</summary>
    public override void PopupOffer(IInstantiator instantiator, Transform parent, Action<SceneObject>? templateLoaded, Action? fullyLoaded) =>
        instantiator.Instantiate(PopupOfferName, parent, display =>
        {
            if (!ValidContents)
            {
                return;
            }

            display.Transform.LocalPosition = Vec3.Zero;
            templateLoaded?.Invoke(display);
            fullyLoaded?.Invoke();
        });

    /// <summary>
    /// Equality goes by exact type and ID, not by BundleIdentifier, so two offerings of one bundle
    /// with different IDs are unequal. The hash follows the ID too, so set the identifier before
    /// using the item as a key in a set or dictionary.
    /// </summary>
    public bool Equals(BundleDisplayableStoreItem? other) => other is not null && other.GetType() == GetType() && other.ID == ID;

    public override bool Equals(object? obj) => Equals(obj as BundleDisplayableStoreItem);

    public override int GetHashCode() => ID.GetHashCode(StringComparison.Ordinal);

    private InventoryItem? FindContent(string id)
    {
        if (VideDizora.Inventory.Get<InventoryItem>(id) is { } item)
        {
            return item;
        }

        CrashlyticsReporter.LogSevereFailure("Invalid inventory item: " + id);
        Available = new SerializableExpression();
        ValidContents = false;
        return null;
    }

    /// <summary>
    /// A missing perk replaces the sale condition as missing content does, but leaves ValidContents
    /// alone, so the popup offer can still finish loading.
    /// </summary>
    private RewardData? FindPerk(string id)
    {
        if (VideDizora.Inventory.Get<InventoryItem>(id) is { } item)
        {
            return new RewardData(RewardData.RewardType.Inventory, 1, ID, item);
        }

        EngineLog.Error("Invalid perk item: " + id);
        Available = new SerializableExpression();
        return null;
    }
}
