using System.Globalization;
using RedaRuzaRavi;
using Trellon.Config;
using Trellon.Saving;
using UserData;

namespace Menu.Store;

/// <summary>A lot of copies of one club card, made by the store front for the day.</summary>
public class ClubLotStoreItem : HandledStoreItem
{
    private readonly ClubLotStoreItemHandler handler;

    public ClubLotStoreItem(
        ClubItem club, int quantity, int price, CurrencyType? currency, VessicSaveManager saveManager,
        IPurchaseResultFactory resultFactory, string? id = null)
    {
        ClubItem = club;
        Quantity = quantity;
        Price = price;
        VirtualCurrency = currency;
        ID = id ?? "ClubLot_" + club.ID + "_" + Guid.NewGuid().ToString()[..4];
        handler = new ClubLotStoreItemHandler(this, resultFactory, saveManager);
    }

    public override string ID { get; }

    public ClubItem ClubItem { get; }

    public override int Price { get; }

    /// <summary>The bare number followed by the currency's icon.</summary>
    public override string DisplayPrice => Price.ToString(CultureInfo.InvariantCulture) + (VirtualCurrency?.SpriteString() ?? "");

    public override int Quantity { get; }

    public override CurrencyType? VirtualCurrency { get; }

    public override IReadOnlyList<IInventoryItem> InventoryItems => [ClubItem];

    public override string? PrimaryInventoryItem => ClubItem.ID;

    protected override StoreItemHandler Handler => handler;

    /// <summary>What the store front saves to bring this lot back later in the day.</summary>
    public ClubLotData? ToData()
    {
        if (VirtualCurrency is not { } currency)
        {
            EngineLog.Info("VirtualCurrency on item " + ID + " is null");
            return null;
        }

        return new ClubLotData { ClubLotStoreItemID = ID, ClubItemID = ClubItem.ID, Quantity = Quantity, Price = Price, CurrencyType = currency };
    }
}
