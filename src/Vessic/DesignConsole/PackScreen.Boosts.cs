/*
 * Adds the boost controls and the scripted packs to the pack screen. A boost runs from Boost,
 * which checks the span, to BoostSlot, which decides slot by slot; the full flow goes through a
 * store purchase instead. Scripted packs are first described as a list of rewards, which
 * GiveScripted hands to the generator before it gives the pack that will carry them. The pack
 * buttons do nothing unless the queue view is active.
 */
using System.Globalization;
using Cards;
using RedaRuzaRavi;
using Trellon.Config.Ormel;
using Trellon.Util;
using Tutorials;
using UserData;
using static UserData.RewardData;

namespace DesignConsole;

public partial class PackScreen
{
    public const string ScriptedPackId = "Scripted Pack";

    /// <summary>
    /// Inventory IDs, looked up when the button is pressed; they must match the club items' IDs
    /// exactly.
    /// </summary>
    private static readonly string[] TenCards =
        ["Rurizozer", "Commonlaw", "Groundskeep", "Homestead", "Kinship", "Meanderer", "Sandsend", "Steward", "Bushwhacker", "Saber"];

    private void AddBoosts()
    {
        AddButton("Add 30 second boost", () => Boost(QuickBoostSeconds));
        AddButton("Trigger full boost flow", TriggerFullBoostFlow);
        AddFloatTextField("Custom Boost in Seconds", 0, float.MaxValue, () => customBoost, seconds => customBoost = seconds);
        AddButton("Add Custom Boost", () => Boost(customBoost));
    }

    /// <summary>Buys the default boost the way a player does, through the first store item that sells it.</summary>
    private void TriggerFullBoostFlow()
    {
        var boost = VideDizora.DefaultPackSlotSpeedBoost;
        // Both conditions must hold for the same item: it includes this boost and this save may
        // buy it now. With no such item the press buys nothing.
        var item = VideDizora.Store.LiveItems.OfType<StoreItem>().FirstOrDefault(each => each.IncludesExpirable(boost) && each.IsAvailable(_saveGame));
        item?.Purchase(_saveGame, PurchaseLocation, 1, null, false);
    }

    /// <summary>
    /// Offers the boost to every slot: one whose timer does not run refuses it with its own error. A span past what a date
    /// can hold is refused whole, and a slot that counts with no pack behind it is passed over: its timer would run on a
    /// pack that is not there.
    /// </summary>
    private void Boost(float seconds)
    {
        // Read once so that the limit check and all the slots work from the same moment.
        var now = GameTime.Now;
        // The limit is divided by BoostSpeed to leave room for the span at double speed: with
        // 1,000 seconds left before the last date, at most 500 are accepted. The finite test comes
        // first because NaN would pass the comparison, which is false for it, and then make
        // TimeSpan.FromSeconds throw.
        if (!double.IsFinite(seconds) || seconds > (DateTime.MaxValue - now).TotalSeconds / BoostSpeed)
        {
            EngineLog.Warning(string.Format(CultureInfo.InvariantCulture, "A boost of {0} seconds runs past the last date; no slot was boosted.", seconds));
            return;
        }

        var slots = _saveGame.GameData.PackSlotData.Slots;
        for (var index = 0; index < slots.Count; index++)
        {
            BoostSlot(slots[index], index, TimeSpan.FromSeconds(seconds), now);
        }
    }

    private static void BoostSlot(PackSlot slot, int index, TimeSpan span, DateTime now)
    {
        if (slot.State == PackSlot.SlotState.Counting && slot.Pack is null)
        {
            // Slots are counted from 1 in messages, so index 0 is reported as slot 1.
            EngineLog.Warning(string.Format(CultureInfo.InvariantCulture, "Pack slot {0} holds no pack, so it was not boosted.", index + 1));
            return;
        }

        // The 0 stands in for the timer length of a slot with no pack; such a slot is not
        // counting, as that case has returned above.
        slot.ApplyBoost(span, BoostSpeed, now, slot.Pack?.RewardTimerSeconds ?? 0);
    }

    private void AddScriptedPacks()
    {
        // Eleven rewards in all: one basic amount, then a card for each of the ten IDs.
        AddButton("Pack With Ten Cards", () => GiveScripted(
        [
            new(RewardType.Basic, TutorialManager.FirstPackBasic, CheatSource),
            .. TenCards.Select(id => Card(VideDizora.Inventory.Get<ClubItem>(id))),
        ]));
        AddButton("Pack With All Cards", () => GiveScripted([.. VideDizora.Inventory.GetItems<ClubItem>().Select(club => Card(club))]));
        AddButton("Five Diamond Packs", FiveDiamondPacks);
    }

    private static RewardData Card(ClubItem? club) => new(RewardType.Inventory, 1, CheatSource, club);

    private void GiveScripted(List<RewardData> contents)
    {
        // Checked before the contents are set, so a press without an active queue view leaves no
        // scripted contents waiting for a later pack.
        if (!QueueShown)
        {
            return;
        }

        // The contents have to be in place first, because the pack is given with openNow.
        CardPackGenerator.SetNextScriptedPack(contents);
        if (VideDizora.Inventory.Get<CardPack>(ScriptedPackId) is { } scripted)
        {
            Give(GetPackReward(scripted), CardPackController.PackResult.openNow);
        }
    }

    private void FiveDiamondPacks()
    {
        if (!QueueShown)
        {
            return;
        }

        var diamond = VideDizora.Inventory.Get<CardPack>("Diamond Pack");
        // Five separate reward objects that share one pack item. They are given together under one
        // title, and the handler does not wait for the giving to finish.
        List<RewardData> rewards = [.. Enumerable.Range(0, 5).Select(_ => new RewardData(RewardType.Inventory, 1, "Cheats", diamond))];
        PostGameRewardManager.GiveRewards("Five Diamond Packs!", rewards, CardPackController.PackResult.openNow).FireAndForget();
    }
}
