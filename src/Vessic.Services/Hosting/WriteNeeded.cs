namespace Vessic.Services;

/// <summary>Stops a transaction that began as a reader at its first write, so that it runs again as a writer.</summary>
internal sealed class WriteNeeded() : Exception("The transaction writes.");
