/*
 * Lists the pack slots of a save and lets a tester edit them in place. The constructor adds a
 * block of controls per slot, whose handlers write to the slot and then call RefreshSlots so that
 * the slot manager takes up the change. State and pack are kept in step from both sides: SetState
 * refuses a filled state without a pack and drops the pack on emptying, and PackButton fills an
 * empty slot.
 */
using System.Globalization;
using Cards;
using RedaRuzaRavi;
using Trellon.DesignConsole;
using UserData;
using static Cards.PackSlot;

namespace DesignConsole;

/// <summary>The timed pack slots of a save game: each one's state, times and pack, and a ready slot opened as a notification would.</summary>
public class PackSlotScreen : DesignConsoleScreen
{
    private static readonly string[] OnOff = ["On", "Off"];

    /// <summary>
    /// One flag per slot, at the slot's own index, telling whether its list of packs is unfolded.
    /// </summary>
    private readonly List<bool> showFoldOuts;

    public PackSlotScreen(SaveGame saveGame)
    {
        var slots = saveGame.GameData.PackSlotData.Slots;
        // Filled before the loop below, because the controls that AddSlot makes look up their flag
        // by index.
        showFoldOuts = [.. slots.Select(_ => false)];
        AddButton("Fake Notification Open", () => PackSlotManager.Instance?.OpenReadySlot());
        AddSpace();
        for (var index = 0; index < slots.Count; index++)
        {
            AddSlot(slots[index], index);
        }
    }

    private static void RefreshSlots() => PackSlotManager.Instance?.RefreshSlots();

    /// <summary>A slot without a pack can only be empty: a timer on nothing would open nothing.</summary>
    private static void SetState(PackSlot slot, int index, SlotState state)
    {
        // Emptying is allowed whether or not there is a pack. If the first slot is empty and
        // Counting is chosen, the warning names slot 1, says it stays Empty, and the state is left
        // alone.
        if (state != SlotState.Empty && slot.Pack is null)
        {
            EngineLog.Warning(string.Format(CultureInfo.InvariantCulture, "Pack slot {0} has no pack, so it stays {1} and can't be {2}.", index + 1, slot.State, state));
            return;
        }

        slot.State = state;
        if (state == SlotState.Empty)
        {
            // Dropped so that the slot can't be set to a filled state again until another pack is
            // chosen.
            slot.Pack = null;
        }

        RefreshSlots();
    }

    private void AddSlot(PackSlot slot, int index)
    {
        AddText(string.Format(CultureInfo.InvariantCulture, "Slot {0}:", index + 1));
        // The state's number serves as the option number, which works while the SlotState values
        // run from 0 without gaps, as GetNames lists the names in order of value.
        AddSelectionGrid(null, () => (int)slot.State, Enum.GetNames<SlotState>(), state => SetState(slot, index, (SlotState)state));
        AddDateTimeField("Opening Time", slot.OpeningTime, time =>
        {
            slot.OpeningTime = time;
            RefreshSlots();
        });
        AddDateTimeField("Boost End Time", slot.BoostEndTime, time =>
        {
            slot.BoostEndTime = time;
            RefreshSlots();
        });
        AddSelectionGrid("Choose Pack", () => showFoldOuts[index] ? 0 : 1, OnOff, choice => showFoldOuts[index] = choice == 0);
        // The buttons are made for all card packs at once, and the flag merely shows or hides
        // them.
        AddGroup(() => showFoldOuts[index], [.. VideDizora.Instance.Inventory.GetItems<CardPack>().Select(pack => PackButton(slot, pack))]);
        AddSpace();
    }

    private static DesignConsoleButtonControl PackButton(PackSlot slot, CardPack pack) => new(pack.ID, () =>
    {
        slot.Pack = pack;
        // Choosing a pack for an empty slot makes it Full. In another state just the pack is
        // swapped, and the state and times stay as they were.
        if (slot.State == SlotState.Empty)
        {
            slot.State = SlotState.Full;
        }

        RefreshSlots();
    });
}
