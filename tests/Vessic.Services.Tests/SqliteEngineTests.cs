namespace Vessic.Services.Tests;

public sealed class SqliteEngineTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("vodi-sqlite-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void A_connection_given_back_inside_a_transaction_is_handed_out_again_outside_one()
    {
        using var engine = new SqliteEngine(_folder.FullName);
        using (var left = engine.Open())
        {
            using var begin = left.CreateCommand();
            begin.CommandText = "CREATE TABLE IF NOT EXISTS marks (id INTEGER); BEGIN; INSERT INTO marks VALUES (1)";
            begin.ExecuteNonQuery();
        }

        using var next = engine.Open();
        using var count = next.CreateCommand();
        count.CommandText = "SELECT count(*) FROM marks";
        Assert.Equal(0L, count.ExecuteScalar());
    }
}
