using Network;
using Trellon.Saving;

namespace UserData;

/// <summary>The replays that the player has kept, by slot.</summary>
public class ReplayData : ReflectionSerializable
{
    public const int MAX_Replays = 6;

    [IgnoreNonTrivialValue, AllowNullEntries, Optional, IgnoreDifferences]
    public List<ReplayInfo?> Replays = new(MAX_Replays);

    [IgnoreNonTrivialValue, AllowNullEntries, Optional, IgnoreDifferences]
    public List<string?> ClickedSharedReplayUserIds = [];

    public int GetMaxReplays() => MAX_Replays;

    public void SaveReplay(ReplayInfo? replay, int slotIndex)
    {
        if (replay == null || replay.IsEmpty)
        {
            return;
        }

        while (Replays.Count <= slotIndex)
        {
            Replays.Add(null);
        }

        Replays[slotIndex] = replay;
    }

    public void DeleteReplay(int slotIndex)
    {
        if (HasSlot(slotIndex))
        {
            Replays[slotIndex] = null;
        }
    }

    /// <summary>Null for a slot that was emptied or passed over; an empty replay for one beyond the list.</summary>
    public ReplayInfo? GetReplay(int slotIndex) => HasSlot(slotIndex) ? Replays[slotIndex] : new ReplayInfo();

    public override bool Validate()
    {
        Replays ??= new(MAX_Replays);
        ClickedSharedReplayUserIds ??= [];
        return base.Validate();
    }

    private bool HasSlot(int slotIndex) => slotIndex >= 0 && slotIndex < Replays.Count;
}
