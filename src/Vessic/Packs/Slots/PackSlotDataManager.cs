/*
 * Listens for changes to the speed boost's expiry while its save game is the current one, and has
 * each slot plan its opening time again. BecomeCurrentGame starts the listening and
 * ResignCurrentGame ends it, so the two calls belong in pairs.
 */
using Audio;
using RedaRuzaRavi;
using Trellon.Config;
using Trellon.Util;
using UserData;

namespace Cards;

/// <summary>Keeps the timers of the pack slots in step with the speed boost.</summary>
public class PackSlotDataManager(SaveGame saveGame)
{
    public const string BoostChangedNotification = "PackSlotDataManagerBoostChanged";
    public const string SlotKey = "slot";

    public static PackSlotSpeedBoost? SpeedBoost => VideDizora.Instance.DefaultPackSlotSpeedBoost;

    private PackSlotData Data => saveGame.GameData.PackSlotData;

    public void BecomeCurrentGame()
    {
        NotificationCenter.DefaultCenter.AddObserver(BoostActivated, ExpirableItemUtil.ExpirationDateChangedNotification, SpeedBoost);
        // Slots hold their history only by this link, so changes made before it are not recorded
        // there.
        Data.Slots.ForEach(slot => slot.History = saveGame.GameData.CardPackHistoryData);
    }

    public void ResignCurrentGame() => NotificationCenter.DefaultCenter.RemoveObserver(this);

    public int GetTakenPackSlotCount() => Data.GetTakenPackSlotCount();

    private void BoostActivated(Notification notification)
    {
        MainMenuSoundPlayer.Instance?.PlayBoostActivated();
        foreach (var slot in Data.Slots)
        {
            // Slots that are not counting ignore this, but the notification below goes out for
            // them too, after the slot has its new times.
            slot.LoadBoost(saveGame);
            NotificationCenter.DefaultCenter.PostNotification(BoostChangedNotification, this, new() { [SlotKey] = slot });
        }
    }
}
