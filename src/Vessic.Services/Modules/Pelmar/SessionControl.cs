using System.Globalization;
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Vessic.Services;

/// <summary>Gives each installation its ids, the time, and the enciphered app configuration.</summary>
/// <remarks>
/// A reply also carries the oldest currency grant waiting for the user that the request names, marked delivered in the same
/// transaction, so that a grant reaches the game once. A user id is the device's only once it holds the cookie that proves it:
/// each reply sets that cookie, and a claimed id whose proof is missing or wrong is taken only while no device has held it.
/// </remarks>
internal sealed class SessionControl(ServerContext context, CurrencyGrants grants, DeviceProofs proofs) : IServiceModule
{
    private const byte ProtocolVersion = 5;
    private const int HeaderBytes = 4;
    private const int ConfigFileHeaderBytes = 5;

    private enum Segment : byte
    {
        End = 0,
        UserId = 2,
        AppInstanceId = 3,
        AppConfig = 4,
        CurrentTime = 5,
        Reward = 8,
    }

    public void Map(Routes routes)
    {
        context.Database.Execute($"CREATE TABLE IF NOT EXISTS pelmar_devices (user INTEGER PRIMARY KEY)");
        routes.Post("/sessionControl", Exchange);
    }

    private static Dictionary<string, string> ReadParameters(byte[] body)
    {
        if (body is not [ProtocolVersion, _, _, _, ..])
        {
            throw Refusal.BadRequest("This is not a session-control request of a version that we speak.");
        }

        using var content = new MemoryStream(Request.Unpack(body[HeaderBytes..]));
        content.ReadExactly(new byte[sizeof(long)]);
        return ReadPairs(content);
    }

    /// <summary>The key and value texts of a backend request, up to the empty key that ends them; a later key wins.</summary>
    internal static Dictionary<string, string> ReadPairs(Stream content)
    {
        Dictionary<string, string> parameters = [];
        while (ReadText(content) is not "" and var key)
        {
            parameters[key] = ReadText(content);
        }

        return parameters;
    }

    private static string ReadText(Stream content)
    {
        var length = new byte[sizeof(ushort)];
        content.ReadExactly(length);
        var text = new byte[BinaryPrimitives.ReadUInt16BigEndian(length)];
        content.ReadExactly(text);
        return Encoding.UTF8.GetString(text);
    }

    /// <summary>The id that the client already has, or a new one. App-instance ids open nothing, so they need no proof.</summary>
    private static long IdFor(Dictionary<string, string> parameters, string key) =>
        long.TryParse(parameters.GetValueOrDefault(key), out var known) && known > 0 ? known : NewId();

#pragma warning disable RS0030 // a new id is never replayed
    private static long NewId() => Random.Shared.NextInt64(1_000_000_000, 10_000_000_000);
#pragma warning restore RS0030

    private static byte[] Encode(Segment type, byte[] payload) => [(byte)type, .. BigEndian(payload.Length)[sizeof(int)..], .. payload];

    private static byte[] BigEndian(long value)
    {
        var bytes = new byte[sizeof(long)];
        BinaryPrimitives.WriteInt64BigEndian(bytes, value);
        return bytes;
    }

    private Reply Exchange(Request request)
    {
        var parameters = ReadParameters(request.Body);
        var userId = UserFor(request, IdFor(parameters, "userID"));
        return new Reply(
        [
            .. Encode(Segment.UserId, BigEndian(userId)),
            .. Encode(Segment.AppInstanceId, BigEndian(IdFor(parameters, "appInstanceID"))),
            .. Encode(Segment.CurrentTime, BigEndian(context.NowMilliseconds)),
            .. parameters.ContainsKey("needAppConfig") ? Encode(Segment.AppConfig, AppConfig()) : [],
            .. RewardFor(userId),
            (byte)Segment.End,
        ])
        {
            Headers = { ["Set-Cookie"] = $"{DeviceProofs.Cookie}={proofs.ProofOf(userId)}; Path=/; HttpOnly" },
        };
    }

    /// <summary>
    /// The claimed user when the device proves it, or when no device has held it yet (an id given out before proofs were);
    /// otherwise a new user, so that nobody takes another player's grants by naming their id.
    /// </summary>
    private long UserFor(Request request, long claimed)
    {
        var proven = proofs.Proves(request, claimed);
        if (!proven && context.Database.Scalar<long>($"SELECT count(*) FROM pelmar_devices WHERE user = {claimed}") > 0)
        {
            claimed = NewId();
        }

        context.Database.Execute($"INSERT OR IGNORE INTO pelmar_devices VALUES ({claimed})");
        return claimed;
    }

    private static byte[] ModifiedUtf8(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var length = new byte[sizeof(ushort)];
        BinaryPrimitives.WriteUInt16BigEndian(length, checked((ushort)bytes.Length));
        return [.. length, .. bytes];
    }

    private byte[] RewardFor(long userId) =>
        grants.TakeOldest(userId.ToString(CultureInfo.InvariantCulture)) is var (kind, amount)
            ? Encode(Segment.Reward, [.. ModifiedUtf8(kind), .. BigEndian(amount)])
            : [];

    private byte[] AppConfig()
    {
        var envelope = File.ReadAllBytes(Path.Combine(context.Options.ContentFolder, "resources", "DefaultAppConfig.bytes"))[ConfigFileHeaderBytes..];
        return [.. SHA256.HashData(envelope)[..sizeof(uint)], .. envelope];
    }
}
