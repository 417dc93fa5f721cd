namespace Vessic.Tools;

/// <summary>The processor time that each side of a load spent: the services' processes, the database server's and the load's own.</summary>
internal readonly record struct LoadSpending(ProcessorTime Services, ProcessorTime Database, ProcessorTime Load)
{
    public static LoadSpending operator -(LoadSpending after, LoadSpending before) =>
        new(after.Services - before.Services, after.Database - before.Database, after.Load - before.Load);
}
