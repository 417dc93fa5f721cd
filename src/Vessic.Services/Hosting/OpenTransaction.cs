using System.Data.Common;

namespace Vessic.Services;

/// <summary>A transaction under way, with its own connection and what is to happen once it has committed.</summary>
internal sealed class OpenTransaction : IDisposable
{
    private readonly DbTransaction _transaction;
    private readonly List<Action> _afterCommit = [];

    public OpenTransaction(Database owner, DatabaseEngine engine, bool writing, Dictionary<string, object?> slowSteps)
    {
        (Owner, Writing, SlowSteps) = (owner, writing, slowSteps);
        Connection = engine.Open();
        try
        {
            _transaction = engine.Begin(Connection, writing);
        }
        catch
        {
            Connection.Dispose();
            throw;
        }
    }

    public Database Owner { get; }

    public DbConnection Connection { get; }

    public DbTransaction Transaction => _transaction;

    /// <summary>Whether it may write; one that may not stops at its first write and runs again as one that may.</summary>
    public bool Writing { get; }

    /// <summary>Whether a statement that writes has run in it.</summary>
    public bool Wrote { get; set; }

    /// <summary>The results of the slow steps that ran between the attempts of this transaction.</summary>
    public Dictionary<string, object?> SlowSteps { get; }

    public void AfterCommit(Action action) => _afterCommit.Add(action);

    /// <returns>What was to happen once it has committed.</returns>
    public Action[] Commit()
    {
        _transaction.Commit();
        return [.. _afterCommit];
    }

    public void Dispose()
    {
        try
        {
            _transaction.Dispose();
        }
        finally
        {
            Connection.Dispose();
        }
    }
}
