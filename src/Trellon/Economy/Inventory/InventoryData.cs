/*
 * Records items by ID as counts earned, counts spent and a list of items owned. ownedSet mirrors
 * that list for quick lookup and is not saved, so SetOwned changes both together, and loading
 * rebuilds the set from the list. The constructor and Validate call SetDefaultsOwned to grant
 * configured default items. Those are read from the static configuration once, on first use, and
 * shared by all records.
 */
using Trellon.Config;
using Trellon.Util;

namespace Trellon.Saving;

/// <summary>
/// How many of each item were earned and spent in play. An item earned just once is only listed as owned,
/// and then has no earned count.
/// </summary>
public class InventoryData : ReflectionSerializable
{
    private static readonly Lazy<Dictionary<string, int>> DefaultItems = new(ReadDefaultItems);

    [IgnoreNonTrivialValue, Counter]
    private Dictionary<string, int> inventoryEarned = [];

    [Counter]
    private Dictionary<string, int> inventorySpent = [];

    [IgnoreNonTrivialValue]
    private List<string> owned = [];

    [DoNotSerialize]
    private HashSet<string> ownedSet = [];

    public InventoryData() => SetDefaultsOwned();

    public int GetEarned(string id) => inventoryEarned.GetValueOrDefault(id);

    public int GetSpent(string id) => inventorySpent.GetValueOrDefault(id);

    public bool GetOwned(string id) => ownedSet.Contains(id);

    public void SetEarned(string id, int count) => inventoryEarned[id] = count;

    public void SetSpent(string id, int count) => inventorySpent[id] = count;

    public void SetOwned(string id, bool own)
    {
        // Add and Remove report whether the set changed, so an ID already owned is not listed
        // twice.
        if (own && ownedSet.Add(id))
        {
            owned.Add(id);
        }
        else if (!own && ownedSet.Remove(id))
        {
            // RemoveAll also takes out repeats of the ID, which a loaded list may hold although
            // the set has it once.
            owned.RemoveAll(id.Equals);
        }
    }

    /// <summary>
    /// Leaves no trace of the item, so a default item is granted again the next time
    /// SetDefaultsOwned runs.
    /// </summary>
    public void ResetInventory(string id)
    {
        inventorySpent.Remove(id);
        inventoryEarned.Remove(id);
        SetOwned(id, false);
    }

    public void ResetAllInventory()
    {
        inventorySpent.Clear();
        inventoryEarned.Clear();
        owned.Clear();
        ownedSet.Clear();
    }

    /// <summary>Grants each default item that this record has never heard of.</summary>
    public void SetDefaultsOwned()
    {
        ownedSet = [.. owned];
        foreach (var (id, count) in DefaultItems.Value)
        {
            // Looks for the key and not its value, so even a count of 0 shows that the item is
            // known and keeps the default from being granted again.
            if (GetOwned(id) || inventoryEarned.ContainsKey(id) || inventorySpent.ContainsKey(id))
            {
                continue;
            }

            // A default count of 3 is stored as 3 earned, while a count of 1 only marks the item
            // as owned.
            if (count > 1)
            {
                SetEarned(id, count);
            }
            else
            {
                SetOwned(id, true);
            }
        }
    }

    public override void Deserialize(IDeserializer deserializer)
    {
        base.Deserialize(deserializer);
        // The base call fills only the list, and without this step GetOwned would still answer
        // from before the load.
        ownedSet = [.. owned];
    }

    public override bool Validate()
    {
        var valid = base.Validate();
        // Default items that joined the configuration after the save was made arrive here,
        // whatever the base check returned.
        SetDefaultsOwned();
        return valid;
    }

    /// <summary>
    /// A new record already holds the default items, so the comparison is with such a record and
    /// not with an empty one.
    /// </summary>
    public override bool HasNontrivialData() => base.HasNontrivialData() || DiffersFrom(new InventoryData());

    public override string ToString() =>
        $"[InventoryEarned: {{{Describe(inventoryEarned)}}}, InventorySpent: {{{Describe(inventorySpent)}}}, Owned: [{string.Join(", ", owned)}]]";

    private static string Describe(Dictionary<string, int> counts) =>
        string.Join(", ", counts.Select(entry => $"{DisplayName(entry.Key)}={entry.Value}"));

    private static string DisplayName(string id) => ConfigManager.Instance?.App.Inventory.Get(id)?.Name ?? $"Unknown Item ({id})";

    private static Dictionary<string, int> ReadDefaultItems()
    {
        Dictionary<string, int> items = [];
        var entries = StaticConfigurationFile.StaticConfig.GetChildDictionary("Inventory").GetList("DefaultItems", '\0') ?? [];
        foreach (var entry in entries.OfType<Dictionary<string, object?>>())
        {
            // A missing count means 1. Entries with no ID, or with a count of zero or less, are
            // left out, and a repeated ID keeps its last count.
            if (entry.GetStringValue("id", null) is { } id && entry.Get("count", 1) is > 0 and var count)
            {
                items[id] = count;
            }
        }

        return items;
    }
}
