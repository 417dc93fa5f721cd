using System.Security.Cryptography;
using System.Text;

namespace Vessic.Services;

/// <summary>A password as it is kept: a slow salted hash, never the password itself.</summary>
internal sealed record PasswordHash(byte[] Salt, byte[] Hash, int Iterations)
{
    public const int CurrentIterations = 600_000;

    private const int SaltBytes = 16;
    private const int HashBytes = 32;

    /// <summary>Stands in for a missing account, so that an unknown address costs as long as a wrong password.</summary>
    private static readonly PasswordHash Nobody = new(new byte[SaltBytes], new byte[HashBytes], CurrentIterations);

    /// <summary>A new hash; inside a transaction it is made while the transaction holds nothing.</summary>
    public static PasswordHash Make(string password) => Database.Unheld($"make {password}", () =>
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        return new PasswordHash(salt, Derive(password, salt, CurrentIterations), CurrentIterations);
    });

    /// <summary>
    /// Whether the password matches; a missing hash never matches, after the same work as one that exists. Inside a transaction
    /// the work is done while the transaction holds nothing.
    /// </summary>
    public static bool Matches(PasswordHash? stored, string password)
    {
        var against = stored ?? Nobody;
        var key = $"derive {against.Iterations} {Convert.ToBase64String(against.Salt)} {password}";
        var derived = Database.Unheld(key, () => Derive(password, against.Salt, against.Iterations));
        return CryptographicOperations.FixedTimeEquals(derived, against.Hash) && stored is not null;
    }

    private static byte[] Derive(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, iterations, HashAlgorithmName.SHA256, HashBytes);
}
