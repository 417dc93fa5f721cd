using System.Buffers.Text;
using System.Security.Cryptography;

namespace Vessic.Services;

/// <summary>The server's own keys: each is made at random the first time it is asked for, and kept in the database.</summary>
internal static class Secrets
{
    public const string TokenKey = "token key";
    public const string AdminKey = "admin key";

    public static byte[] Of(Database database, string name)
    {
        database.Execute($"CREATE TABLE IF NOT EXISTS secrets (name TEXT PRIMARY KEY, value BLOB NOT NULL)");
        database.Execute($"INSERT OR IGNORE INTO secrets VALUES ({name}, {RandomNumberGenerator.GetBytes(32)})");
        return database.Scalar<byte[]>($"SELECT value FROM secrets WHERE name = {name}")!;
    }

    /// <summary>A key as the text that its holder signs with.</summary>
    public static string AsText(byte[] key) => Base64Url.EncodeToString(key);
}
