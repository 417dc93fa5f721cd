/*
 * Grants, displays and writes out a sum of one CurrencyType, going through the save game's
 * Currency object for that type. Combine compares Type and not Key, because an entry read from a
 * save keeps the placeholder key.
 */
namespace Trellon.Saving;

/// <summary>An amount of a currency.</summary>
public class AwardEntryCurrency : AwardEntry
{
    private const string KeyPrefix = "Award.Currency.";

    public CurrencyType Type;

    public AwardEntryCurrency()
        : base(KeyPrefix + "<Unset>", 1)
    {
    }

    public AwardEntryCurrency(CurrencyType type, int amount)
        : base(KeyPrefix + type, amount)
    {
        // An undefined enum number is refused here, before later calls look up its configuration.
        Type = Enum.IsDefined(type) ? type : throw new ArgumentException($"Invalid award type {type}", nameof(type));
    }

    public override int DisplayOrder => Type.GetConfiguration().SortOrder + 100;

    public override void Apply(ISaveGameBase saveGame, string? source) =>
        saveGame.Currency.GetCurrency(Type).AwardInGame(Amount, source);

    public override string GetDisplayString(bool includeQuantity = true) =>
        includeQuantity ? Type.ToString(Amount, false) : Type.GetConfiguration().DisplayName;

    /// <summary>
    /// Assigning replaces an earlier amount under the same abbreviation, so entries of one currency
    /// should be combined before they are written.
    /// </summary>
    public override void AddToDictionary(Dictionary<string, object?> dictionary) =>
        dictionary[Type.GetConfiguration().Abbreviation] = Amount;

    public override AwardEntry? Combine(AwardEntry other) =>
        other is AwardEntryCurrency currency && currency.Type == Type ? new AwardEntryCurrency(Type, Amount + other.Amount) : null;

    public override ContentStatus GetContentStatus() => StatusOf(Amount);

    public override Validity GetValidity(ISaveGameBase saveGame) =>
        saveGame.Currency.GetCurrency(Type).MaxedOut ? Validity.AlwaysInvalid : Validity.Valid;
}
