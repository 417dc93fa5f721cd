using System.Data.Common;

namespace Vessic.Services;

/// <summary>
/// A transaction under way, with its own connection and what is to happen once it has committed. A lone read has the connection
/// and no transaction.
/// </summary>
internal sealed class OpenTransaction : IDisposable
{
    private readonly DbTransaction? _transaction;
    private readonly List<Action> _afterCommit = [];
    private readonly TransactionMode _mode;
    private readonly DatabaseEngine _engine;
    private readonly int _thread = Environment.CurrentManagedThreadId;
    private bool _ended;

    public OpenTransaction(Database owner, DatabaseEngine engine, TransactionMode mode, Dictionary<string, object?> slowSteps)
    {
        (Owner, _mode, SlowSteps, _engine) = (owner, mode, slowSteps, engine);
        Connection = engine.Open();
        try
        {
            _transaction = mode == TransactionMode.LoneRead ? null : engine.Begin(Connection, mode == TransactionMode.Writing);
        }
        catch
        {
            engine.Close(Connection);
            throw;
        }
    }

    public Database Owner { get; }

    /// <summary>
    /// Whether a statement on this thread belongs to it. Its work runs on the thread that began it, so a task that the work
    /// started, which carries the work's context to another thread or past its end, runs its statements on a connection of its own.
    /// </summary>
    public bool Serves => !_ended && Environment.CurrentManagedThreadId == _thread;

    public DbConnection Connection { get; }

    public DbTransaction? Transaction => _transaction;

    /// <summary>Whether it may write; one that may not stops at its first write and runs again as one that may.</summary>
    public bool Writing => _mode == TransactionMode.Writing;

    /// <summary>The statements that have run in it.</summary>
    public int Statements { get; private set; }

    /// <summary>Whether a statement that writes has run in it.</summary>
    public bool Wrote { get; set; }

    /// <summary>The results of the slow steps that ran between the attempts of this transaction.</summary>
    public Dictionary<string, object?> SlowSteps { get; }

    public void AfterCommit(Action action) => _afterCommit.Add(action);

    /// <summary>Counts a statement that is about to run; a lone read stops at its second.</summary>
    public void Count()
    {
        Statements++;
        if (_mode == TransactionMode.LoneRead && Statements > 1)
        {
            throw new TransactionNeeded();
        }
    }

    /// <returns>What was to happen once it has committed.</returns>
    public Action[] Commit()
    {
        _transaction?.Commit();
        return [.. _afterCommit];
    }

    public void Dispose()
    {
        _ended = true;
        try
        {
            _transaction?.Dispose();
        }
        finally
        {
            _engine.Close(Connection);
        }
    }
}
