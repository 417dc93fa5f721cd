namespace Vessic.Services;

/// <summary>What a route's handler did last time, so that its next transaction starts in the mode it will need.</summary>
internal sealed class RouteMemory
{
    public bool Writes { get; set; }

    /// <summary>Whether it last ran a single statement, which read.</summary>
    public bool ReadsOnce { get; private set; }

    /// <summary>How its next transaction starts: on an engine that keeps readers apart, as what it was last time.</summary>
    public TransactionMode First(bool separatesReaders) =>
        !separatesReaders || Writes ? TransactionMode.Writing : ReadsOnce ? TransactionMode.LoneRead : TransactionMode.Reading;

    public void Learn(bool wrote, int statements)
    {
        Writes = wrote;
        ReadsOnce = !wrote && statements == 1;
    }
}
