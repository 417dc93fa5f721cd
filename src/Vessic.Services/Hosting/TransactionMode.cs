namespace Vessic.Services;

/// <summary>How one attempt of a transaction runs.</summary>
internal enum TransactionMode
{
    /// <summary>One statement that reads, on its own: it needs no transaction around it, and so no round trip to end one.</summary>
    LoneRead,

    /// <summary>Reads one snapshot, and stops at its first write.</summary>
    Reading,

    /// <summary>May write.</summary>
    Writing,
}
