using System.Collections.Concurrent;

namespace Vessic.Services.Tests;

/// <summary>
/// Requests of several kinds against one database, each counting what it was answered: the marks and the tally that the
/// requests answered as done wrote, and every failure that was not a refusal.
/// </summary>
internal sealed class RequestsAtOnce(Database database)
{
    private const int Kinds = 6;

    private readonly RouteMemory _writes = new();
    private readonly RouteMemory _reads = new();
    private readonly RouteMemory _lone = new();
    private readonly RouteMemory _sometimes = new();
    private int _marked;
    private int _tallied;

    public ConcurrentBag<string> Failures { get; } = [];

    public ConcurrentBag<Task> LeftBehind { get; } = [];

    public int Marked => Volatile.Read(ref _marked);

    public int Tallied => Volatile.Read(ref _tallied);

    public async Task One(int index)
    {
        try
        {
            await Kind(index);
        }
        catch (Refusal)
        {
            // Refused half-way: its writes are undone.
        }
        catch (Exception error)
        {
            Failures.Add($"request {index}: {error}");
        }
    }

    private Task Kind(int index) => (index % Kinds) switch
    {
        0 => Tally(index, refuse: index % 4 == 0),
        1 => database.InTransactionAsync(() => database.Scalar<long>($"SELECT count(*) FROM marks") + database.Scalar<long>($"SELECT value FROM tally"), _reads),
        2 => database.InTransactionAsync(() => database.Scalar<long>($"SELECT count(*) FROM marks"), _lone),
        3 => ReadOrWrite(index),
        4 => Task.Run(() => Synchronous(index)),
        _ => LeaveATaskBehind(index),
    };

    private async Task Tally(int index, bool refuse)
    {
        await database.InTransactionAsync(
            () =>
            {
                database.Execute($"INSERT INTO marks VALUES ({index})");
                database.Execute($"UPDATE tally SET value = value + 1 WHERE id = 1");
                return refuse ? throw new Refusal(409, "Refused after writing.") : 0;
            },
            _writes);
        Interlocked.Increment(ref _marked);
        Interlocked.Increment(ref _tallied);
    }

    /// <summary>A route that reads on most runs and writes on some, so that its reads start as readers and turn into writers.</summary>
    private async Task ReadOrWrite(int index)
    {
        var wrote = await database.InTransactionAsync(
            () => database.Scalar<long>($"SELECT count(*) FROM marks") >= 0 && index % 4 == 1 && database.Execute($"INSERT INTO marks VALUES ({index})") == 1,
            _sometimes);
        if (wrote)
        {
            Interlocked.Increment(ref _marked);
        }
    }

    private void Synchronous(int index)
    {
        database.InTransaction(() => database.Execute($"INSERT INTO marks VALUES ({index})"));
        Interlocked.Increment(ref _marked);
    }

    /// <summary>
    /// Work that starts a task and returns: the task carries the work's context to another thread, while the transaction runs
    /// and after it has ended, and writes there on its own.
    /// </summary>
    private async Task LeaveATaskBehind(int index)
    {
        var started = 0;
        await database.InTransactionAsync(
            () =>
            {
                var count = database.Scalar<long>($"SELECT count(*) FROM marks");
                if (Interlocked.Exchange(ref started, 1) == 0)
                {
                    LeftBehind.Add(Task.Run(() => WriteAlone(index)));
                }

                return count;
            },
            _lone);
    }

    private void WriteAlone(int index)
    {
        try
        {
            database.Execute($"INSERT INTO marks VALUES ({index})");
            Interlocked.Increment(ref _marked);
        }
        catch (Exception error)
        {
            Failures.Add($"left behind by {index}: {error}");
        }
    }
}
