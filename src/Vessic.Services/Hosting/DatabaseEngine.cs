using System.Data.Common;

namespace Vessic.Services;

/// <summary>What differs between the database engines the services run on.</summary>
internal abstract class DatabaseEngine : IDisposable
{
    /// <summary>
    /// Whether a transaction begins as a reader, which the engine keeps apart from the writers, and runs again as a writer at its
    /// first write.
    /// </summary>
    public abstract bool SeparatesReaders { get; }

    /// <summary>Whether several processes can share the database, so that live messages have to pass between them.</summary>
    public abstract bool IsShared { get; }

    /// <summary>How many transactions can hold a connection of their own at once.</summary>
    public virtual int MostConnections => int.MaxValue;

    /// <summary>Where transactions that write queue in this process, when the engine lets only one write at a time.</summary>
    public virtual SemaphoreSlim? WriteGate => null;

    /// <summary>A connection for one caller, who gives it back through <see cref="Close"/>.</summary>
    public abstract DbConnection Open();

    /// <summary>Gives back a connection from <see cref="Open"/>, with its transaction ended.</summary>
    public virtual void Close(DbConnection connection) => connection.Dispose();

    public abstract DbTransaction Begin(DbConnection connection, bool writing);

    /// <summary>A statement as this engine writes it; its parameters are named "@p0", "@p1" and so on.</summary>
    public abstract string Dialect(string statement, DbConnection connection);

    /// <summary>A parameter's value as this engine takes it.</summary>
    public virtual object Value(object? value) => value ?? DBNull.Value;

    /// <summary>Whether the transaction failed only because another ran at the same time, so that it may be run again.</summary>
    public abstract bool IsConflict(Exception error);

    /// <summary>
    /// Holds the key until the transaction ends, so that transactions naming the same key go one after another. By default
    /// nothing is held: the engine's writers already take turns.
    /// </summary>
    public virtual void OneAtATime(OpenTransaction open, string key)
    {
    }

    /// <summary>Lets other processes wait while this one creates or upgrades the tables.</summary>
    public abstract IDisposable HoldSchema();

    /// <summary>Hands a message to every process's subscribers of the channel, this one's too.</summary>
    public abstract void Publish(string channel, string message);

    /// <summary>
    /// Hands a message on once the transaction has committed, so that messages leave in the order in which their transactions
    /// committed; nothing goes when it is rolled back. By default it is published after the commit, while the transaction's
    /// turn to write is still held.
    /// </summary>
    public virtual void PublishWithin(OpenTransaction open, string channel, string message) => open.AfterCommit(() => Publish(channel, message));

    public abstract void Subscribe(string channel, Action<string> receive);

    /// <summary>Runs the action whenever live messages may have been lost on their way to this process; by default none are.</summary>
    public virtual void WhenMissed(Action missed)
    {
    }

    public abstract void Dispose();
}
