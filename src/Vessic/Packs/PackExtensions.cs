/*
 * Holds the test for results that lead to a slot, a save guarded against a change of save game,
 * and the time left on the speed boost.
 */
using Trellon.Util;
using UserData;
using static Cards.CardPackController;

namespace Cards;

/// <summary>Small things that the queue, the slots and the opening share.</summary>
internal static class PackExtensions
{
    extension(PackResult result)
    {
        public bool IsSlotBound => result is PackResult.slotNow or PackResult.upgradeThenSlot;
    }

    /// <summary>
    /// Callers may run this deferred, when another save game could be current; then nothing is
    /// written.
    /// </summary>
    public static void SaveIfCurrent(this SaveGame saveGame)
    {
        if (VessicSaveManager.Instance is { } saves && saves.CurrentSaveGame == saveGame)
        {
            saves.SaveData();
        }
    }

    /// <summary>
    /// Zero without a boost or after its end, never negative.
    /// </summary>
    public static TimeSpan BoostTimeLeft(this SaveGame saveGame)
    {
        var now = GameTime.Now;
        var end = PackSlotDataManager.SpeedBoost is { } boost ? saveGame.Expirables.GetExpirationDate(boost) : now;
        return end > now ? end - now : TimeSpan.Zero;
    }
}
