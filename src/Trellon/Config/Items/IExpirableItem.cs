using Trellon.Saving;

namespace Trellon.Config;

/// <summary>An item that the player has until a date.</summary>
public interface IExpirableItem : IItem
{
    string[]? PreferredStoreItems { get; set; }

    bool AccurateTimeRequired { get; }

    /// <summary>Announces the date that the save game holds for this item.</summary>
    void UpdateExpirationDate(ISaveGameBase saveGame);

    DateTime CalculateExpirationDate(DateTime startDate);

    IStoreItem? GetStoreItem();

    string Name { get; }
}
