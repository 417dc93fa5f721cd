using System.Security.Cryptography;
using System.Text;
using Npgsql;

namespace Vessic.Services.Tests;

/// <summary>
/// A PostgreSQL server for the tests: the one that VODI_TEST_POSTGRES names (a connection string whose user may create schemas),
/// or else a scratch server of its own until the tests end. Each database that a test asks for is a schema of its own.
/// </summary>
public static class TestPostgres
{
    /// <summary>Set to "postgres" to run every server of the tests on PostgreSQL rather than on SQLite.</summary>
    public const string EngineVariable = "VODI_TEST_SERVICES_ENGINE";

    private static readonly Lazy<string?> Server = new(Start);

    /// <summary>Why there is no server, when there is none.</summary>
    public static string? Missing { get; private set; }

    public static bool AllServersOnPostgres => Environment.GetEnvironmentVariable(EngineVariable) == "postgres";

    /// <summary>A connection string to an empty schema, the same for the same name.</summary>
    public static string? Schema(string name)
    {
        if (Server.Value is not { } server)
        {
            return null;
        }

        var schema = "t_" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(name)))[..20];
        using var connection = new NpgsqlConnection(server);
        connection.Open();
        using var create = new NpgsqlCommand($"CREATE SCHEMA IF NOT EXISTS {schema}", connection);
        create.ExecuteNonQuery();
        return new NpgsqlConnectionStringBuilder(server) { SearchPath = schema, Pooling = true, MaxPoolSize = 20 }.ToString();
    }

    private static string? Start()
    {
        if (Environment.GetEnvironmentVariable("VODI_TEST_POSTGRES") is { Length: > 0 } given)
        {
            return given;
        }

        var server = ScratchPostgres.Start(out var missing);
        if (server is null)
        {
            Missing = missing;
            return null;
        }

        AppDomain.CurrentDomain.ProcessExit += (_, _) => server.Dispose();
        return server.ConnectionString;
    }
}
