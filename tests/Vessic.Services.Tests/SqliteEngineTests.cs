using Microsoft.Data.Sqlite;

namespace Vessic.Services.Tests;

public sealed class SqliteEngineTests : IDisposable
{
    private const int Requests = 900;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("vodi-sqlite-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void A_connection_given_back_inside_a_transaction_is_handed_out_again_outside_one()
    {
        using var engine = new SqliteEngine(_folder.FullName);
        var left = engine.Open();
        using (var begin = left.CreateCommand())
        {
            begin.CommandText = "CREATE TABLE IF NOT EXISTS marks (id INTEGER); BEGIN; INSERT INTO marks VALUES (1)";
            begin.ExecuteNonQuery();
        }

        engine.Close(left);
        var next = engine.Open();
        using var count = next.CreateCommand();
        count.CommandText = "SELECT count(*) FROM marks";
        Assert.Equal(0L, count.ExecuteScalar());
        Assert.NotEqual(0, SQLitePCL.raw.sqlite3_get_autocommit(((SqliteConnection)next).Handle));
        engine.Close(next);
    }

    /// <summary>
    /// Writers that are refused half-way, readers of one and of two statements, readers that turn into writers, work that
    /// leaves a task behind it, and another process's writer that holds the file's lock, all at once: every request that was
    /// answered as done kept its writes, and no request's transaction was ended by another's.
    /// </summary>
    [Fact]
    public async Task Requests_at_once_keep_exactly_the_writes_of_those_answered_as_done()
    {
        using var database = new Database(_folder.FullName);
        database.Execute($"CREATE TABLE marks (id INTEGER PRIMARY KEY)");
        database.Execute($"CREATE TABLE tally (id INTEGER PRIMARY KEY, value INTEGER NOT NULL)");
        database.Execute($"INSERT INTO tally VALUES (1, 0)");
        var run = new RequestsAtOnce(database);
        using var stop = new CancellationTokenSource();
        var busy = Task.Run(() => HoldTheLockNowAndThen(stop.Token));

        await Task.WhenAll(Enumerable.Range(0, Requests).Select(index => Task.Run(() => run.One(index))));
        await stop.CancelAsync();
        await busy;
        await Task.WhenAll(run.LeftBehind);

        Assert.Empty(run.Failures);
        Assert.Equal(run.Marked, database.Scalar<long>($"SELECT count(*) FROM marks"));
        Assert.Equal(run.Tallied, database.Scalar<long>($"SELECT value FROM tally WHERE id = 1"));
        Assert.InRange(run.Tallied, Requests / 20, Requests);
    }

    /// <summary>Another process's writer: it takes the file's lock for a moment, again and again.</summary>
    private void HoldTheLockNowAndThen(CancellationToken stop)
    {
        var path = Path.Combine(_folder.FullName, "services.db");
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA busy_timeout = 30000; CREATE TABLE IF NOT EXISTS other (value INTEGER)";
        command.ExecuteNonQuery();
        while (!stop.IsCancellationRequested)
        {
            using var transaction = connection.BeginTransaction(deferred: false);
            command.Transaction = transaction;
            command.CommandText = "INSERT INTO other VALUES (1)";
            command.ExecuteNonQuery();
            Thread.Sleep(5);
            transaction.Commit();
            Thread.Sleep(5);
        }
    }
}
