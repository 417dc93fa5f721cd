using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Vessic.Services;

/// <summary>Issues and checks bearer tokens, with a key that the server makes for itself at its first start.</summary>
internal sealed class Tokens
{
    private readonly byte[] _key;
    private readonly Func<DateTime> _utcNow;

    public Tokens(Database database, Func<DateTime> utcNow)
    {
        _utcNow = utcNow;
        _key = Secrets.Of(database, Secrets.TokenKey);
    }

    /// <param name="userId">Must hold no dot.</param>
    /// <param name="lifetime">How long the token is good for.</param>
    /// <param name="purpose">A token is good only for the purpose it was issued for.</param>
    public string Issue(string userId, TimeSpan lifetime, string purpose = "")
    {
        var expiry = (_utcNow() + lifetime).Ticks;
        return $"{userId}.{expiry}.{Sign(userId, expiry, purpose)}";
    }

    /// <summary>Null for a token that is wrong or has expired.</summary>
    public string? UserOf(string token, string purpose = "") =>
        token.Split('.') is [var userId, var expiryText, var signature]
        && long.TryParse(expiryText, out var expiry)
        && Request.AreSameSecret(signature, Sign(userId, expiry, purpose))
        && expiry > _utcNow().Ticks
            ? userId
            : null;

    private string Sign(string userId, long expiry, string purpose) =>
        Base64Url.EncodeToString(HMACSHA256.HashData(_key, Encoding.UTF8.GetBytes($"{userId}.{expiry}.{purpose}")));
}
