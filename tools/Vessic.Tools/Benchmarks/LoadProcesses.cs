namespace Vessic.Tools;

/// <summary>The processes on each side of a load: the services', the database server with its backends, and this one.</summary>
internal sealed record LoadProcesses(int[] Services, int Database)
{
    public LoadSpending Sample() =>
        new(ProcessorTime.Of(Services), ProcessorTime.Of([Database], withChildren: true), ProcessorTime.Of([Environment.ProcessId]));
}
