namespace Vessic.Services.Tests;

/// <summary>The options of a test's server: on SQLite in its folder, or, when all tests run on PostgreSQL, in a schema of its own.</summary>
public static class TestServers
{
    public static ServerOptions Options(string folder) => new(folder, Folders.Content, Settings.Get)
    {
        UtcNow = () => Clock.UtcNow,
        Database = TestPostgres.AllServersOnPostgres ? TestPostgres.Schema(Path.GetFullPath(folder)) ?? throw new InvalidOperationException(TestPostgres.Missing) : "",
    };
}
