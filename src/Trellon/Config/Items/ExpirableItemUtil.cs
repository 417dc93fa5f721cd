using Trellon.Saving;
using Trellon.Util;

namespace Trellon.Config;

/// <summary>Whether an expirable item is still running for a player.</summary>
public static class ExpirableItemUtil
{
    public const string ExpirationDateChangedNotification = "ExpirableItemExpirationDateChanged";
    public const string ItemKey = "item";
    public const string ExpirationKey = "expiration";

    public static bool IsExpired(this IExpirableItem item, ISaveGameBase saveGame) =>
        saveGame.Expirables.GetExpirationDate(item) <= GameTime.Now;

    public static bool IsActive(this IExpirableItem item, ISaveGameBase saveGame) =>
        (!item.AccurateTimeRequired || TimeUtil.HasServerTime) && !item.IsExpired(saveGame);
}
