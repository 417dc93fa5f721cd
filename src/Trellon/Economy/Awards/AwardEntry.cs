using System.Globalization;
using Trellon.Util;

namespace Trellon.Saving;

/// <summary>One grant in an award bundle.</summary>
public abstract class AwardEntry : ReflectionSerializable
{
    /// <summary>Says what is granted: entries with equal keys combine. An entry read from a save has only a placeholder.</summary>
    public readonly string Key;

    static AwardEntry()
    {
        var earlier = ReflectionSerialization.GetDeserializer(typeof(AwardEntry));
        ReflectionSerialization.SetDeserializer(typeof(AwardEntry), (type, data) => earlier?.Invoke(type, data) ?? Read(data));
    }

    protected AwardEntry(string key, int amount)
    {
        if (amount < 1)
        {
            throw new ArgumentException($"Amount for award must be at least 1, but was {amount}", nameof(amount));
        }

        Key = key;
        Amount = amount;
    }

    public enum Validity
    {
        Valid,
        ConditionallyInvalid,
        AlwaysInvalid,
    }

    public enum ContentStatus
    {
        ContainsContents,
        DoesNotContainContents,
        DoesNotExist,
    }

    [Counter]
    public int Amount { get; set; }

    public virtual string QuantityDisplay => Amount.ToString(CultureInfo.InvariantCulture);

    public virtual int DisplayOrder => 0;

    public abstract void Apply(ISaveGameBase saveGame, string? source);

    public virtual AwardEntry GetEntryForTransaction(ISaveGameBase? saveGame) => this;

    /// <returns>Null when there is nothing to say about it.</returns>
    public abstract string? GetDisplayString(bool includeQuantity = true);

    public virtual void AddToContext(EvaluatorVariables context) => context.SetVariable(Key, Amount);

    public abstract void AddToDictionary(Dictionary<string, object?> dictionary);

    /// <returns>Null when the two cannot become one entry.</returns>
    public abstract AwardEntry? Combine(AwardEntry other);

    public abstract ContentStatus GetContentStatus();

    public virtual Validity GetValidity(ISaveGameBase saveGame) => Validity.Valid;

    protected static ContentStatus StatusOf(int amount) =>
        amount < 1 ? ContentStatus.DoesNotContainContents : ContentStatus.ContainsContents;

    protected static void AppendToList(Dictionary<string, object?> dictionary, string key, object value)
    {
        if (dictionary.GetValueOrDefault(key) is not List<object?> list)
        {
            dictionary[key] = list = [];
        }

        list.Add(value);
    }

    /// <summary>A stored entry does not name its kind; the first telling key gives it away.</summary>
    private static AwardEntry? Read(object? data)
    {
        var members = data as Dictionary<string, object?> ?? throw new InvalidCastException("An award entry must be an object.");
        AwardEntry? entry = members switch
        {
            _ when members.ContainsKey(nameof(AwardEntryTrustFund.Withdrawn)) => new AwardEntryTrustFund(),
            _ when members.ContainsKey(nameof(AwardEntryExpirable.ExpirableItemID)) => new AwardEntryExpirable(),
            _ when members.ContainsKey(nameof(AwardEntryInventory.ItemID)) => new AwardEntryInventory(),
            _ when members.ContainsKey(nameof(AwardEntryRealItem.VerificationCode)) => new AwardEntryRealItem(),
            _ when members.ContainsKey(nameof(AwardEntryCurrency.Type)) => new AwardEntryCurrency(),
            _ => null,
        };

        // The entry reads itself, so that fields of a kind that derives from the one it is read as are kept and written back.
        entry?.Deserialize(new ReflectionDeserializer(members, false, null));

        return entry;
    }
}
