using Trellon.Config;
using Trellon.Util;
using UserData;

namespace RedaRuzaRavi;

/// <summary>Features its store item on one day of the week, to players of a level or above.</summary>
public class DayLevelSpecialStoreItem : StaticSpecialStoreItem
{
    public int MinLevel;
    public DayOfWeek OfferedDay;

    public override IStoreItem? GetStoreItem(SaveGame saveGame, Random? random = null) =>
        GameTime.Now.ToUniversalTime().DayOfWeek == OfferedDay && saveGame.Experience.Level >= MinLevel ? _storeItem : null;
}
