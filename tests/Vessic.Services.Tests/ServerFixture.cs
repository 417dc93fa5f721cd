using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Trellon.Pelmar;
using Trellon.Util;
using Trellon.Util.Http;
using Vessic.Scenes;

namespace Vessic.Services.Tests;

/// <summary>A fresh engine whose settings point at a real server with an empty database.</summary>
public abstract class ServerFixture : IDisposable
{
    private readonly List<string> _fullScans = [];
    private bool _stopped;

    protected ServerFixture()
    {
        GameContent.Install();
        Server = new ServicesServer(TestServers.Options(Folders.Data) with { UtcNow = () => Clock.UtcNow + ServerClockAhead });
        Settings.Set("Services.Url", Server.Url);
        Plans.Watch(Server.Context.Database);
    }

    /// <summary>Every statement that the server ran for the test; none may read the whole of a table that grows.</summary>
    protected QueryPlans Plans { get; } = new();

    protected HeadlessHost Host { get; } = new();

    protected ServicesServer Server { get; }

    /// <summary>How far the server's clock runs ahead of the device's, as when the two disagree.</summary>
    protected TimeSpan ServerClockAhead { get; set; }

    protected static IHalvexHttpClient Http { get; } = new Trellon.Util.Http.HalvexHttpClient(new DefaultTimeSource(), new TrellonWebRequestFactory());

    protected static AppVariation Variation { get; } = new("lumarcvessic", "free", AppStore.Google, 7);

    public void Dispose()
    {
        StopServer();
        Settings.ClearOverrides();
        Host.Dispose();
        GC.SuppressFinalize(this);
        Assert.True(_fullScans.Count == 0, "Statements that read a whole table:\n" + string.Join("\n", _fullScans));
    }

    /// <summary>Stops the server, once its statements have been looked at.</summary>
    protected void StopServer()
    {
        if (_stopped)
        {
            return;
        }

        _stopped = true;
        _fullScans.AddRange(Plans.FullScans(Server.Context.Database));
        Server.Dispose();
    }

    /// <summary>A content-list request: the backend's header, then the texts as packed key and value pairs, ended by an empty one.</summary>
    protected static byte[] ContentListBody(params string[] texts)
    {
        using var pairs = new MemoryStream();
        foreach (var text in texts.Append(""))
        {
            var bytes = Encoding.UTF8.GetBytes(text);
            var length = new byte[sizeof(ushort)];
            BinaryPrimitives.WriteUInt16BigEndian(length, (ushort)bytes.Length);
            pairs.Write(length);
            pairs.Write(bytes);
        }

        return [5, 0, 0, 0, .. GZipUtil.Compress(pairs.ToArray())];
    }

    protected WebRequest Send(WebRequest request)
    {
        request.Send();
        Host.RunUntil(() => request.IsDone);
        return request;
    }

    /// <summary>A request signed with a key as the game signs it, at a time of the caller's choosing.</summary>
    protected WebRequest Signed(string path, string body, string key, DateTime signedAt)
    {
        var timestamp = ((long)(signedAt - DateTime.UnixEpoch).TotalMilliseconds).ToString(CultureInfo.InvariantCulture);
        var hash = Convert.ToBase64String(HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes($"{body}&timestamp={timestamp}")));
        var request = WebRequest.Post(Server.Url + path, Encoding.UTF8.GetBytes(body), "application/json");
        request.Headers["hvx-verification-timestamp"] = timestamp;
        request.Headers["hvx-verification-hash"] = hash;
        return request;
    }

    /// <summary>A request signed as staff sign theirs: over the method, path, sorted parameters, body and time.</summary>
    protected WebRequest PathSigned(string method, string pathAndQuery, string body, string key)
    {
        var timestamp = ((long)(Clock.UtcNow - DateTime.UnixEpoch).TotalMilliseconds).ToString(CultureInfo.InvariantCulture);
        var pieces = pathAndQuery.Split('?');
        string[] parts = [method, pieces[0], pieces.Length > 1 ? string.Join('&', pieces[1].Split('&').Order(StringComparer.Ordinal)) : "", body, timestamp];
        var message = string.Join("::", parts.Where(part => part != ""));
        var request = method == "POST" ? WebRequest.Post(Server.Url + pathAndQuery, Encoding.UTF8.GetBytes(body), "application/json") : new WebRequest(Server.Url + pathAndQuery);
        request.Headers["hvx-verification-timestamp"] = timestamp;
        request.Headers["hvx-verification-hash"] = Convert.ToBase64String(HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(message)));
        return request;
    }
}
