using System.Data.Common;
using System.Globalization;
using System.Runtime.CompilerServices;
using Microsoft.AspNetCore.Http;

namespace Vessic.Services;

/// <summary>
/// The services' database: a SQLite file in the data folder, or a PostgreSQL database that several processes share. Statements
/// are interpolated strings whose holes always become parameters. Each transaction has a connection of its own: readers never
/// wait, writers wait only as the engine makes them, and a transaction that another overtook runs again from the start. A route
/// whose last run was one statement that read runs it without a transaction (see <see cref="TransactionMode.LoneRead"/>).
/// </summary>
internal sealed class Database : IDisposable
{
    private const int MostAttempts = 12;
    private const int TransactionsPerProcessor = 8;

    /// <summary>How long a transaction waits for its turn by default: as long as a SQLite writer waits for the file's lock.</summary>
    private static readonly TimeSpan LongestTurnWait = TimeSpan.FromSeconds(30);

    private static readonly AsyncLocal<OpenTransaction?> Current = new();

    private readonly DatabaseEngine _engine;
    private readonly SemaphoreSlim _inFlight;
    private readonly TimeSpan _longestWait;

    /// <param name="folder">Holds the SQLite file.</param>
    /// <param name="connectionString">A PostgreSQL connection string, or empty for the SQLite file.</param>
    /// <param name="atOnce">
    /// How many transactions run at once; by default <see cref="MostAtOnce"/>, and never more than the engine has connections for.
    /// </param>
    /// <param name="longestWait">How long a transaction waits for its turn before it is refused as busy; by default 30 seconds.</param>
    public Database(string folder, string connectionString = "", int atOnce = 0, TimeSpan longestWait = default)
    {
        _longestWait = longestWait > TimeSpan.Zero ? longestWait : LongestTurnWait;
        _engine = connectionString.Trim().Length == 0
            ? new SqliteEngine(folder)
            : PostgresEngine.IsConnectionString(connectionString)
                ? new PostgresEngine(connectionString)
                : throw new ArgumentException("The database setting is neither empty nor a PostgreSQL connection string (Host=…;Database=…;Username=…).");
        _inFlight = new SemaphoreSlim(Math.Min(atOnce > 0 ? atOnce : MostAtOnce, _engine.MostConnections));
    }

    /// <summary>
    /// How many transactions this process runs at once. A handler holds its thread while it waits for each of its statements,
    /// so a few for each processor keep the processors busy; more only make the threads take turns on them, each turn costing
    /// the switch between threads and a colder cache, and keep more of the database's connections open at once. The rest wait
    /// for their turn without holding a thread.
    /// </summary>
    public static int MostAtOnce { get; } = TransactionsPerProcessor * Environment.ProcessorCount;

    /// <summary>Where a damaged file was put at the start, if there was one.</summary>
    public string? SetAsideAs => (_engine as SqliteEngine)?.SetAsideAs;

    /// <summary>Whether other processes may serve from the same database.</summary>
    public bool IsShared => _engine.IsShared;

    /// <summary>
    /// Told of what failed after a transaction had committed, such as a live message that could not be handed on. The request's
    /// work is kept, so it is answered as done.
    /// </summary>
    public Action<Exception> ReportFailure { get; set; } = Console.Error.WriteLine;

    /// <summary>Told of every statement before it runs, such as by a test that looks at how each one is carried out.</summary>
    public Action<FormattableString>? Watcher { get; set; }

    /// <summary>
    /// Runs the work in a transaction and then what it asked to run after the commit. The work may run more than once, so it
    /// changes nothing but the database until it returns.
    /// </summary>
    public T InTransaction<T>(Func<T> work) => Run(work, null, synchronous: true).GetAwaiter().GetResult();

    /// <summary>As <see cref="InTransaction{T}"/>, waiting for the turn to write without holding a thread.</summary>
    public Task<T> InTransactionAsync<T>(Func<T> work, RouteMemory memory) => Run(work, memory, synchronous: false);

    /// <summary>
    /// A slow step, such as a password's hash, that must hold nothing that others need: inside a transaction, the transaction
    /// stops, the step runs outside it, and the transaction runs again and gets the result. Equal keys mean equal results.
    /// </summary>
    public static T Unheld<T>(string key, Func<T> slow)
    {
        if (Current.Value is not { Serves: true } open)
        {
            return slow();
        }

        return open.SlowSteps.TryGetValue(key, out var done) ? (T)done! : throw new SlowStep(key, () => slow());
    }

    /// <summary>
    /// Runs an action once the current transaction has been committed; nothing runs when it is rolled back. An action that fails
    /// is reported, and neither stops the others nor turns the committed work into a failure.
    /// </summary>
    public void AfterCommit(Action action)
    {
        if (Mine() is { } open)
        {
            open.AfterCommit(action);
        }
        else
        {
            action();
        }
    }

    /// <summary>
    /// Makes the transactions that name the same key, in every process, go one after another from here to their end: a later
    /// one waits here until the earlier one has committed or rolled back.
    /// </summary>
    public void OneAtATime(string key)
    {
        if (Mine() is { } open)
        {
            _engine.OneAtATime(open, key);
        }
    }

    /// <returns>The number of rows changed.</returns>
    public int Execute(FormattableString statement) => Use(statement, command => command.ExecuteNonQuery());

    /// <summary>The rows, each read whole before it is given to <paramref name="readRow"/>, which may query again.</summary>
    public List<T> Query<T>(FormattableString statement, Func<Row, T> readRow)
    {
        var rows = Use(statement, command =>
        {
            using var reader = command.ExecuteReader();
            List<Row> read = [];
            while (reader.Read())
            {
                read.Add(new Row(reader));
            }

            return read;
        });
        return rows.ConvertAll(row => readRow(row));
    }

    /// <summary>The first column of the first row, or the default when there is none.</summary>
    public T? Scalar<T>(FormattableString statement) => Query(statement, row => row.GetFieldValue<T>(0)).FirstOrDefault();

    /// <summary>
    /// How the engine would carry a statement out, a line for each step. PostgreSQL, which reads a small table whole rather than
    /// through an index, is told to take an index wherever one serves, so that a table read whole is one that no index serves.
    /// </summary>
    public List<string> Explain(FormattableString statement)
    {
        var values = statement.GetArguments();
        if (_engine is not PostgresEngine)
        {
            return Query(FormattableStringFactory.Create("EXPLAIN QUERY PLAN " + statement.Format, values), row => row.GetString(3));
        }

        return InTransaction(() =>
        {
            Execute($"SET LOCAL enable_seqscan = off");
            return Query(FormattableStringFactory.Create("EXPLAIN " + statement.Format, values), row => row.GetString(0));
        });
    }

    /// <summary>
    /// Hands a live message to the channel's subscribers in every process that serves from this database. Inside a transaction it
    /// goes once the transaction has committed, and messages leave in the order in which their transactions committed.
    /// </summary>
    public void Publish(string channel, string message)
    {
        if (Mine() is { } open)
        {
            _engine.PublishWithin(open, channel, message);
        }
        else
        {
            _engine.Publish(channel, message);
        }
    }

    public void Subscribe(string channel, Action<string> receive) => _engine.Subscribe(channel, receive);

    /// <summary>Runs the action whenever live messages may have been lost on their way to this process.</summary>
    public void WhenLiveMessagesMissed(Action missed) => _engine.WhenMissed(missed);

    /// <summary>
    /// Creates or upgrades the tables: one process at a time, and in one transaction, so that a start that fails half-way
    /// leaves the tables as they were.
    /// </summary>
    public void Upgrade(Action work)
    {
        using var schema = _engine.HoldSchema();
        Run(
            () =>
            {
                work();
                return true;
            },
            new RouteMemory { Writes = true },
            synchronous: true).GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        _engine.Dispose();
        _inFlight.Dispose();
    }

    private static bool Reads(string statement)
    {
        var text = statement.TrimStart();
        return text.StartsWith("SELECT", StringComparison.OrdinalIgnoreCase)
            || (text.StartsWith("WITH", StringComparison.OrdinalIgnoreCase) && !new[] { "INSERT", "UPDATE", "DELETE" }.Any(word => text.Contains(word, StringComparison.OrdinalIgnoreCase)));
    }

    private OpenTransaction? Mine() => Current.Value is { } open && open.Owner == this && open.Serves ? open : null;

    private async Task<T> Run<T>(Func<T> work, RouteMemory? memory, bool synchronous)
    {
        if (Mine() is not null)
        {
            return work();
        }

        Dictionary<string, object?> slowSteps = [];
        var mode = memory?.First(_engine.SeparatesReaders) ?? (_engine.SeparatesReaders ? TransactionMode.Reading : TransactionMode.Writing);
        for (var attempt = 1; ; attempt++)
        {
            var outcome = await Turn(work, mode, slowSteps, attempt, synchronous);
            if (outcome.Committed is not null)
            {
                memory?.Learn(outcome.Wrote, outcome.Statements);
                return outcome.Result;
            }

            mode = outcome.Needs ?? mode;
            if (outcome.Slow is { } step)
            {
                slowSteps[step.Key] = step.Run();
            }
            else if (outcome.Needs is null)
            {
                await Pause(attempt, synchronous);
            }
        }
    }

    /// <summary>One attempt, once a writer has its turn to write and there is room for one more transaction at once.</summary>
    private async Task<Attempt<T>> Turn<T>(Func<T> work, TransactionMode mode, Dictionary<string, object?> slowSteps, int attempt, bool synchronous)
    {
        var gate = mode == TransactionMode.Writing ? _engine.WriteGate : null;
        await Wait(gate, synchronous, _longestWait);
        try
        {
            await Wait(_inFlight, synchronous, _longestWait);
            try
            {
                return Once(work, mode, slowSteps, attempt);
            }
            finally
            {
                _inFlight.Release();
            }
        }
        finally
        {
            gate?.Release();
        }
    }

    private Attempt<T> Once<T>(Func<T> work, TransactionMode mode, Dictionary<string, object?> slowSteps, int attempt)
    {
        var outer = Current.Value;
        try
        {
            using var open = new OpenTransaction(this, _engine, mode, slowSteps);
            Current.Value = open;
            var result = work();
            var committed = open.Commit();
            Current.Value = outer;
            RunCommitted(committed);
            return new Attempt<T>(result, committed, null, null) { Wrote = open.Wrote, Statements = open.Statements };
        }
        catch (WriteNeeded)
        {
            return new Attempt<T>(default!, null, TransactionMode.Writing, null);
        }
        catch (TransactionNeeded)
        {
            return new Attempt<T>(default!, null, TransactionMode.Reading, null);
        }
        catch (SlowStep step)
        {
            return new Attempt<T>(default!, null, null, step);
        }
        catch (Exception error) when (_engine.IsConflict(error) && attempt < MostAttempts)
        {
            return new Attempt<T>(default!, null, null, null);
        }
        finally
        {
            Current.Value = outer;
        }
    }

    /// <summary>
    /// Runs what was to happen after a commit while the transaction's turn is still held, so that one writer's live messages leave
    /// before the next writer's.
    /// </summary>
    private void RunCommitted(Action[] committed)
    {
        foreach (var action in committed)
        {
            try
            {
                action();
            }
            catch (Exception failure)
            {
                ReportFailure(failure);
            }
        }
    }

    /// <summary>
    /// Takes a turn at the gate, or refuses the request as busy once it has waited too long, as when the database has stopped
    /// answering and every turn is held.
    /// </summary>
    private static async ValueTask Wait(SemaphoreSlim? gate, bool synchronous, TimeSpan longest)
    {
        if (gate is null)
        {
            return;
        }

        var taken = synchronous ? gate.Wait(longest) : await gate.WaitAsync(longest);
        if (!taken)
        {
            throw new Refusal(StatusCodes.Status503ServiceUnavailable, "The services are busy; try again in a moment.");
        }
    }

    /// <summary>A short wait, longer after each conflict and a little random, so that two that collided do not collide again.</summary>
    private static async ValueTask Pause(int attempt, bool synchronous)
    {
        var milliseconds = System.Security.Cryptography.RandomNumberGenerator.GetInt32(1, 2 + Math.Min(50, 2 << attempt));
        if (synchronous)
        {
            Thread.Sleep(milliseconds);
        }
        else
        {
            await Task.Delay(milliseconds);
        }
    }

    private T Use<T>(FormattableString statement, Func<DbCommand, T> run)
    {
        if (Mine() is { } open)
        {
            using var command = Prepare(statement, open.Connection, open.Transaction);
            if (!Reads(command.CommandText))
            {
                open.Wrote = open.Writing ? true : throw new WriteNeeded();
            }

            open.Count();
            return run(command);
        }

        var connection = _engine.Open();
        try
        {
            using var alone = Prepare(statement, connection, null);
            return run(alone);
        }
        finally
        {
            _engine.Close(connection);
        }
    }

    private DbCommand Prepare(FormattableString statement, DbConnection connection, DbTransaction? transaction)
    {
        Watcher?.Invoke(statement);
        var command = connection.CreateCommand();
        command.Transaction = transaction;
        var values = statement.GetArguments();
        var names = new object[values.Length];
        for (var index = 0; index < values.Length; index++)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = $"@p{index}";
            names[index] = parameter.ParameterName;
            parameter.Value = _engine.Value(values[index]);
            command.Parameters.Add(parameter);
        }

        command.CommandText = _engine.Dialect(string.Format(CultureInfo.InvariantCulture, statement.Format, names), connection);
        return command;
    }

    /// <summary>
    /// How one attempt ended: committed, or to run again in the mode it needs (as a writer, or in a transaction), after a slow
    /// step, or after a conflict.
    /// </summary>
    private readonly record struct Attempt<T>(T Result, Action[]? Committed, TransactionMode? Needs, SlowStep? Slow)
    {
        public bool Wrote { get; init; }

        public int Statements { get; init; }
    }
}
