using Trellon.Saving;

namespace Menu.Store;

/// <summary>A batch of copies of one club that is on offer today.</summary>
public class ClubLotData : ReflectionSerializable
{
    [Optional]
    public string? ClubLotStoreItemID;

    [Optional]
    public string? ClubItemID;

    [Optional]
    public int Quantity;

    [Optional]
    public int Price;

    [Optional]
    public CurrencyType CurrencyType;
}
