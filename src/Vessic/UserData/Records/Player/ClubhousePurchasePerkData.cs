using Network.Data;
using Trellon.Saving;
using Trellon.Util;

namespace UserData;

/// <summary>The perks that the player's purchases still owe the clubhouse, and when one was last received from it.</summary>
public class ClubhousePurchasePerkData : ReflectionSerializable
{
    public DateTime LastAwardedPurchasePerk;
    public List<ClubhousePurchasePerkPerkData> PendingPerkData = [];

    public void AddPendingPerk(string purchaseId, string? userName) =>
        PendingPerkData.Add(new ClubhousePurchasePerkPerkData([purchaseId], userName) { PurchaseDate = GameTime.Now });
}
