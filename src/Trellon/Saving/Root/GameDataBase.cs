namespace Trellon.Saving;

/// <summary>The framework's share of the game data: the save's ID and the economy's records.</summary>
public class GameDataBase : ReflectionSerializable
{
    [IgnoreDifferences, Optional, IgnoreNonTrivialValue]
    public string? SaveID = Guid.NewGuid().ToString();

    public ExpirableData Expirables = new();
    public InventoryData Inventory = new();
    public CurrencyData Currency = new();

    [Optional]
    public EventData Events = new();
}
