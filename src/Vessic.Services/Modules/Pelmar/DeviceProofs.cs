using System.Buffers.Binary;
using System.Buffers.Text;
using System.Security.Cryptography;

namespace Vessic.Services;

/// <summary>
/// The proof that a device holds a session-control user id: a keyed hash of the id, which the exchange's reply sets as the
/// cookie "device". Whoever names a user id without it has not shown that the id is theirs.
/// </summary>
internal sealed class DeviceProofs(ServerContext context)
{
    public const string Cookie = "device";

    /// <summary>
    /// Read as the server starts, in the transaction that makes the tables: a key first read by a request whose transaction
    /// then rolled back would sign proofs that the database never kept, and that other processes and later starts refuse.
    /// </summary>
    private readonly byte[] _key = Secrets.Of(context.Database, "device key");

    public string ProofOf(long userId)
    {
        var bytes = new byte[sizeof(long)];
        BinaryPrimitives.WriteInt64BigEndian(bytes, userId);
        return Base64Url.EncodeToString(HMACSHA256.HashData(_key, bytes));
    }

    /// <summary>Whether the request's cookie proves the user id.</summary>
    public bool Proves(Request request, long userId) => Request.AreSameSecret(ProofOf(userId), CookieOf(request));

    private static string CookieOf(Request request) =>
        request.Header("Cookie").Split(';').Select(pair => pair.Split('=', 2)).FirstOrDefault(pair => pair[0].Trim() == Cookie && pair.Length == 2)?[1].Trim() ?? "";
}
