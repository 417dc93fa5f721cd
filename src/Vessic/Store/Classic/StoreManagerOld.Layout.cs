using Network;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Config;
using Trellon.Support;
using Trellon.Util;
using UserData;

namespace Menu.Store;

public partial class StoreManagerOld
{
    /// <summary>Lays the items out in rows: each row holds as many as its size allows of the kinds its layout allows.</summary>
    public void SetStoreItems(SaveGame saveGame, List<IStoreItem> items)
    {
        if (!this.Exists())
        {
            return;
        }

        // The grid's own rows only: a slot's contents hold rows of their own, which take no slots.
        var rows = Transform.Children.Select(child => child.SceneObject.Get<RowLayout>()).OfType<RowLayout>()
            .Where(row => row.SceneObject.Name.Contains("Row", StringComparison.Ordinal)).ToList();
        slots.Clear();
        var log = new System.Text.StringBuilder();
        var rowsUsed = PlaceItems(saveGame, items, rows, log);
        rows.Skip(rowsUsed).ToList().ForEach(unused => unused.SceneObject.DestroyNow());
        IssueManager.LogIssue(IssueType.IAP, "SetStoreItems:" + log);
        CheckAvatarOffers();
        CheckClubhouseChallengePointOffers();
        Clubhouse.CurrentClubhouseChanged -= CheckClubhouseChallengePointOffers;
        Clubhouse.CurrentClubhouseChanged += CheckClubhouseChallengePointOffers;
        clubhouseSubscribed = true;
    }

    /// <summary>Fills the rows in order, starting a new row when one is full or its layout refuses the next item; returns how many rows were used.</summary>
    private int PlaceItems(SaveGame saveGame, List<IStoreItem> items, List<RowLayout> rows, System.Text.StringBuilder log)
    {
        var rowIndex = -1;
        RowLayout? row = null;
        var placed = 0;
        var size = 0;
        foreach (var item in items)
        {
            log.Append("Adding item ").Append(item.ID).Append("; ");
            if (row is null || placed >= size || !RowContainsType(rowIndex, item))
            {
                if (row is not null)
                {
                    DestroySlotsFrom(row, placed);
                }

                rowIndex++;
                size = rowIndex < VideDizora.StoreRowSize.Length ? VideDizora.StoreRowSize[rowIndex] : 1;
                row = RowAt(rows, rowIndex);
                placed = 0;
            }

            var slot = SlotAt(row, placed);
            slot.Initialize(saveGame, this, item);
            placed++;
            if (item.HasTag(StoreItemTags.SpecialTag))
            {
                DestroySlotsFrom(row, placed);
                placed = size;
            }

            slots.Add(slot);
        }

        if (row is not null)
        {
            DestroySlotsFrom(row, placed);
        }

        return rowIndex + 1;
    }

    /// <summary>Whether the row at this index may hold the item, by the layout bits of the master configuration.</summary>
    public bool RowContainsType(int rowIndex, IStoreItem item)
    {
        var layout = VideDizora.StoreLayout;
        return item.FitsRow(rowIndex >= 0 && rowIndex < layout.Length ? layout[rowIndex] : 0);
    }

    private static List<StoreSlotOld> SlotsOf(RowLayout row) =>
        [.. row.Transform.Children.Select(child => child.SceneObject.Get<StoreSlotOld>()).OfType<StoreSlotOld>().Where(slot => slot.Exists())];

    private RowLayout RowAt(List<RowLayout> rows, int index)
    {
        if (index < rows.Count)
        {
            return rows[index];
        }

        var copy = DI.Instantiate(rows[0], rows[0].Transform.Parent);
        rows.Add(copy);
        return copy;
    }

    private StoreSlotOld SlotAt(RowLayout row, int index)
    {
        var existing = SlotsOf(row);
        return index < existing.Count ? existing[index] : DI.Instantiate(existing[0], row.Transform);
    }

    private static void DestroySlotsFrom(RowLayout row, int first) =>
        SlotsOf(row).Skip(first).ToList().ForEach(slot => slot.SceneObject.DestroyNow());
}
