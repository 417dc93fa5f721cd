namespace Trellon.Saving;

// TODO(economy): the rest of the ledger's record.
public class TransactionData
{
    public string Identifier = "";
}
