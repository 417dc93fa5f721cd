/*
 * Carries the id, name and verification code of a prize, and on Apply records itself in the ledger
 * as the contents of a new transaction. No currency or inventory changes here.
 */
using Trellon.Util;

namespace Trellon.Saving;

/// <summary>A prize in the real world, which the ledger keeps under its verification code.</summary>
public class AwardEntryRealItem : AwardEntry
{
    private const string KeyPrefix = "Award.RealPrize";

    public string ID = null!;
    public string Name = null!;
    public string VerificationCode = null!;

    public AwardEntryRealItem()
        : base(KeyPrefix + ".<Unset>", 1)
    {
    }

    public AwardEntryRealItem(string id, string name, string verificationCode)
        : base($"{KeyPrefix}.{name}", 1)
    {
        ID = id;
        Name = name;
        VerificationCode = verificationCode;
    }

    public override int DisplayOrder => -1;

    public override void Apply(ISaveGameBase saveGame, string? source) =>
        saveGame.TransactionsBase.AddTransaction(
            new TransactionData(saveGame, VerificationCode, GameTime.Now) { Contents = [this] });

    public override string GetDisplayString(bool includeQuantity = true) => Name;

    /// <summary>
    /// The variable leaves the name out, so an expression can test for a real prize without knowing
    /// which one it is.
    /// </summary>
    public override void AddToContext(EvaluatorVariables context) => context.SetVariable(KeyPrefix, 1);

    /// <summary>
    /// "real" holds one object, not a list, so a second prize written to the same dictionary
    /// replaces the first.
    /// </summary>
    public override void AddToDictionary(Dictionary<string, object?> dictionary) =>
        dictionary["real"] =
            new Dictionary<string, object?> { ["id"] = ID, ["name"] = Name, ["verificationCode"] = VerificationCode };

    /// <summary>
    /// Each prize has its own verification code, so two are not merged.
    /// </summary>
    public override AwardEntry? Combine(AwardEntry other) => null;

    public override ContentStatus GetContentStatus() => ContentStatus.ContainsContents;
}
