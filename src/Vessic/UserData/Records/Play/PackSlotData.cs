using Cards;
using Trellon.Saving;

namespace UserData;

/// <summary>The slots in which card packs wait to be opened.</summary>
public class PackSlotData : ReflectionSerializable
{
    public const int SlotCount = 4;

    [IgnoreNonTrivialValue]
    public List<PackSlot> Slots = [.. Enumerable.Range(0, SlotCount).Select(i => new PackSlot { SlotIndex = i })];

    /// <summary>The index of the first slot that is counting down, or -1.</summary>
    public int CountingPackSlot() => Slots.FindIndex(slot => slot.State == PackSlot.SlotState.Counting);

    public int GetReadyPackSlotCount() => Slots.Count(slot => slot.State == PackSlot.SlotState.Ready);

    public int GetTakenPackSlotCount() => Slots.Count(slot => slot.State != PackSlot.SlotState.Empty);

    public override bool Validate()
    {
        while (Slots.Count < SlotCount)
        {
            Slots.Add(new PackSlot());
        }

        Slots.RemoveRange(SlotCount, Slots.Count - SlotCount);
        for (var i = 0; i < SlotCount; i++)
        {
            // A slot whose pack has left the catalogue could never be opened or freed.
            if (Slots[i] is null or { Pack: null, State: not PackSlot.SlotState.Empty })
            {
                Slots[i] = new PackSlot();
            }

            Slots[i].SlotIndex = i;
        }

        return base.Validate();
    }
}
