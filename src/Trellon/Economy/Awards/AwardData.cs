/*
 * Collects the grants of one award and pays them into a save game as a unit. Entries are matched
 * by their Key: Add merges a grant into the first entry with the same key where the two can
 * combine, and the lookups and Remove work on that same list. ApplyAwards checks the whole bundle
 * before it changes the save. The same entries also supply the display phrases and the dictionary
 * behind the JSON text.
 */
using System.Collections;
using Trellon.Util;

namespace Trellon.Saving;

/// <summary>Everything the player gets from one source, in order. Adding a grant that is already there combines the two.</summary>
public class AwardData : ReflectionSerializable, ICollection<AwardEntry>
{
    private const string Nothing = "Nothing";

    /// <summary>
    /// Changes made directly to this list bypass Add, and with it the check on the amount and the
    /// merging.
    /// </summary>
    public List<AwardEntry> Entries = [];

    public int Count => Entries.Count;

    public bool IsReadOnly => false;

    public AwardEntry this[int index] => Entries[index];

    public virtual void Add(AwardEntry? entry)
    {
        // Null and amounts of zero or less are ignored silently; the fluent methods rely on this
        // when they pass null for a grant that is not worth adding.
        if (entry is not { Amount: > 0 })
        {
            return;
        }

        var index = IndexOf(entry);
        // Only the first entry with the key is tried. When Combine returns null the new grant is
        // appended, so the list can hold several entries with one key.
        if (index >= 0 && Entries[index].Combine(entry) is { } combined)
        {
            // The combined entry takes the old one's place, which keeps the order of the list.
            Entries[index] = combined;
        }
        else
        {
            Entries.Add(entry);
        }
    }

    /// <summary>
    /// The amount is tested before the entry is constructed; zero or less adds nothing and still
    /// returns this bundle for chaining.
    /// </summary>
    public AwardData AddCurrency(CurrencyType type, int amount) => With(amount > 0 ? new AwardEntryCurrency(type, amount) : null);

    public AwardData AddInventory(string itemID, int amount) => With(amount > 0 ? new AwardEntryInventory(itemID, amount) : null);

    public AwardData AddExpirable(string itemID) => With(new AwardEntryExpirable(itemID));

    /// <summary>
    /// Throws on a total or daily limit below 1, where AddCurrency and AddInventory would quietly
    /// add nothing.
    /// </summary>
    public AwardData AddTrustFund(CurrencyType currency, int amount, int paidPerDay)
    {
        if (amount < 1)
        {
            throw new ArgumentException("Trust fund must have a positive total", nameof(amount));
        }

        if (paidPerDay < 1)
        {
            throw new ArgumentException("Trust fund must have a positive per day withdrawal limit", nameof(paidPerDay));
        }

        return With(new AwardEntryTrustFund(currency, amount, paidPerDay));
    }

    /// <summary>
    /// Without both an ID and a name nothing is added; the verification code is not checked.
    /// </summary>
    public AwardData AddRealItem(string? id, string? name, string verificationCode) =>
        With(string.IsNullOrEmpty(id) || string.IsNullOrEmpty(name) ? null : new AwardEntryRealItem(id, name, verificationCode));

    /// <summary>Appends the entries as they are, without combining them.</summary>
    public AwardData AddRange(IEnumerable<AwardEntry> entries)
    {
        Entries.AddRange(entries);
        return this;
    }

    public bool Contains(AwardEntry? entry) => IndexOf(entry) >= 0;

    /// <summary>
    /// Removes by key, so the entry that goes need not be the object passed in and may hold another
    /// amount. Returns false when no key matches.
    /// </summary>
    public bool Remove(AwardEntry? entry) => IndexOf(entry) is >= 0 and var index && Entries.Remove(Entries[index]);

    public void Clear() => Entries.Clear();

    public void CopyTo(AwardEntry[] array, int arrayIndex) => Entries.CopyTo(array, arrayIndex);

    /// <summary>
    /// Returns the first match, not a sum; after AddRange there may be more entries of the same
    /// type.
    /// </summary>
    public AwardEntryCurrency? GetCurrency(CurrencyType type) => First<AwardEntryCurrency>(entry => entry.Type == type);

    public AwardEntryTrustFund? GetTrustFund(CurrencyType type) => First<AwardEntryTrustFund>(entry => entry.Currency == type);

    public AwardEntryInventory? GetInventory(string itemID) => First<AwardEntryInventory>(entry => entry.ItemID == itemID);

    public IEnumerable<AwardEntryInventory> GetInventory() => Entries.OfType<AwardEntryInventory>();

    public AwardEntryExpirable? GetExpirable(string itemID) => First<AwardEntryExpirable>(entry => entry.ExpirableItemID == itemID);

    public AwardEntryRealItem? GetRealItem() => First<AwardEntryRealItem>(_ => true);

    /// <summary>Applies all of the bundle or, when it is not valid, none of it.</summary>
    public bool ApplyAwards(ISaveGameBase saveGame, string? source)
    {
        // Validity is settled before the first Apply, so a refused bundle leaves the save
        // untouched. An empty bundle is valid and returns true without doing anything.
        if (!IsValid(saveGame))
        {
            return false;
        }

        Entries.ForEach(entry => entry.Apply(saveGame, source));
        return true;
    }

    public bool IsValid(ISaveGameBase saveGame)
    {
        var validities = Entries.ConvertAll(entry => entry.GetValidity(saveGame));
        // One Valid entry is enough as long as none is AlwaysInvalid; entries with any other
        // validity are tolerated beside it but do not make a bundle valid by themselves.
        return Count == 0
            || (validities.Contains(AwardEntry.Validity.Valid) && !validities.Contains(AwardEntry.Validity.AlwaysInvalid));
    }

    /// <summary>
    /// An empty bundle gives false here, although IsValid accepts it: at least one entry must
    /// contain contents, and none may be missing its own.
    /// </summary>
    public bool ContentsExist()
    {
        var statuses = Entries.ConvertAll(entry => entry.GetContentStatus());
        return statuses.Contains(AwardEntry.ContentStatus.ContainsContents)
            && !statuses.Contains(AwardEntry.ContentStatus.DoesNotExist);
    }

    /// <summary>The bundle as a phrase: "A", "A and B" or "A, B, and C".</summary>
    public string GetDisplayString(bool includeNothing = false) => DisplayTexts() switch
    {
        [] => includeNothing ? Nothing : "",
        [var only] => only,
        [var first, var second] => $"{first} and {second}",
        [.. var rest, var last] => $"{string.Join(", ", rest)}, and {last}",
    };

    public string GetList(string separator = " ", bool includeNothing = false)
    {
        var texts = DisplayTexts();
        return texts.Length == 0 && includeNothing ? Nothing : string.Join(separator, texts);
    }

    public void AddToContext(EvaluatorVariables context) => Entries.ForEach(entry => entry.AddToContext(context));

    /// <summary>The form that <see cref="AwardDataParser"/> reads.</summary>
    public Dictionary<string, object?> ToDictionary()
    {
        Dictionary<string, object?> dictionary = [];
        Entries.ForEach(entry => entry.AddToDictionary(dictionary));
        return dictionary;
    }

    public override void Deserialize(IDeserializer deserializer)
    {
        // The null entries have to go right after reading, because IndexOf and the loops over
        // Entries dereference each one.
        base.Deserialize(deserializer);

        // Entries of a kind that this version does not know are read as null.
        Entries.RemoveAll(entry => entry is null);
    }

    public override string ToString() => ToDictionary().ToJson();

    public IEnumerator<AwardEntry> GetEnumerator() => Entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private AwardData With(AwardEntry? entry)
    {
        Add(entry);
        return this;
    }

    private int IndexOf(AwardEntry? entry) => Entries.FindIndex(existing => existing.Key == entry?.Key);

    private T? First<T>(Func<T, bool> matches) => Entries.OfType<T>().FirstOrDefault(matches);

    /// <summary>
    /// Sorts a copy for display and leaves Entries in its own order. Ties on DisplayOrder fall to
    /// the type name, compared ordinally so that the culture has no influence; entries of one type
    /// keep their list order. OfType drops null texts, so a bundle with entries can still yield an
    /// empty array.
    /// </summary>
    private string[] DisplayTexts() =>
    [
        .. Entries
            .OrderBy(entry => entry.DisplayOrder)
            .ThenBy(entry => entry.GetType().FullName, StringComparer.Ordinal)
            .Select(entry => entry.GetDisplayString())
            .OfType<string>(),
    ];
}
