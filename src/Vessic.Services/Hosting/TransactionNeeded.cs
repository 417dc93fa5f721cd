namespace Vessic.Services;

/// <summary>Stops a lone read at its second statement, so that it runs again in a transaction that reads one snapshot.</summary>
internal sealed class TransactionNeeded() : Exception("The read runs more than one statement.");
