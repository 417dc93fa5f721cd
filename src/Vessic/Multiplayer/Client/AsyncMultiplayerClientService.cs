/*
 * Downloads and uploads recorded games, and supplies the signing and posting that searches use as
 * well. Every request is stamped with key and version details just before it is sent, and replies
 * pass through a reader that turns a failure to parse, or a throwing receiver, into the error
 * callback. An upload first validates the game, then obtains a backend session, and is sent again
 * at most once if the server says that the session has lapsed. The state kept between calls is the
 * server address, the way to the backend client and the time of the last upload.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Nodes;
using Platform.Backend;
using RedaRuzaRavi;
using Trellon.Util;
using static Trellon.Util.HalvexHttpClient;
using Backend = Trellon.Pelmar.Pelmar;
using SignedClient = Trellon.Util.HalvexHttpClient;

namespace Network;

/// <summary>Searches for, downloads and uploads recorded games, with signed requests.</summary>
public partial class AsyncMultiplayerClientService(
    Func<AsyncGame> createGame, VideDizora videDizora, IThreadingUtil threading)
    : IAsyncMultiplayerClientService
{
    public const string EndPointVersion = "v4/";
    public const string GetListEndPoint = EndPointVersion + "games";
    public const string SendGameEndPoint = EndPointVersion + "submitGame";

    private const int DuplicateWithinMs = 200;

    private long lastVerificationTimestamp;

    public int LevelSpecificationMax => 18;

    public int ExcludedGameIdSpecificationMax => 10;

    public string ServerUri
    {
        // An address that has been set wins. Until then, or after null is assigned, the setting is
        // read afresh at each use.
        get => field ?? Settings.Get("RecordedGames.Url");
        set;
    }

    /// <summary>The backend's client, whose session names the player whose games are uploaded: the server takes the player from it.</summary>
    public Func<BackendWrapper> BackendClient { get; set; } = () => BackendWrapper.Instance;

    private static string Key => Settings.Get("RecordedGames.Key");

    private static string FileHost => Settings.Get("RecordedGames.FilesUrl");

    /// <summary>
    /// Joins the parts directly, so the configured file host must end in a slash. Config 3, physics
    /// 12 and the id "a b" give the host followed by config-3/physics-12/a%20b.json. Escaping also
    /// turns a slash within the id into %2F, so the id stays a single path segment.
    /// </summary>
    public static string RebuildDownloadUrl(GameIdentifier gameId)
    {
        Expect(gameId.ConfigVersion >= 0, nameof(gameId.ConfigVersion));
        Expect(gameId.PhysicsVersion >= 0, nameof(gameId.PhysicsVersion));
        Expect(!string.IsNullOrWhiteSpace(gameId.GameId), nameof(gameId.GameId));
        return $"{FileHost}config-{gameId.ConfigVersion}/physics-{gameId.PhysicsVersion}/{Uri.EscapeDataString(gameId.GameId)}.json";

        void Expect(bool isSound, string name) => EngineLog.Assert(isSound, $"Unexpected {name} value! "
            + $"(ConfigVersion:{gameId.ConfigVersion}, PhysicsVersion:{gameId.PhysicsVersion}, GameId:{gameId.GameId})");
    }

    public void GetSpecificGame(Action<AsyncGame>? success, Action<WebRequest?>? error, GameIdentifier gameId)
    {
        if (string.IsNullOrWhiteSpace(gameId.DownloadUrl))
        {
            EngineLog.Warning($"No DownloadUrl for getting a specific game! Attempting to build one (GameId:{gameId.GameId})");
        }

        // An address may come from a stranger, or from a time when the files were elsewhere.
        if (!IsOnFileHost(gameId.DownloadUrl))
        {
            // This writes to the caller's own identifier, so the rebuilt address stays in it after
            // the call. A blank address also ends up here, since it is not on the file host.
            gameId.DownloadUrl = RebuildDownloadUrl(gameId);
        }

        var request = Signed(new GetRequest { BaseUrl = gameId.DownloadUrl });
        // The game is parsed with the user of the identifier and the address that was really
        // requested, which may differ from the one the caller passed in.
        var read = Reader(success, error, reply => createGame().ParseGameInfo(reply.GetText(), gameId.UserId, request.BaseUrl));
        threading.RunOnOrmelMainThread(SignedClient.Instance.SendGetRequest(request, read, failure => error?.Invoke(failure.WebRequest)));
    }

    public Task<AsyncGame> GetSpecificGameAsync(GameIdentifier gameId)
    {
        var download = new TaskCompletionSource<AsyncGame>();
        // The error callback can follow a success whose handling threw, so TrySetException is
        // used: it does nothing on a task that is already complete. A reply that could not be read
        // arrives with a null request, and the exception then has no text.
        GetSpecificGame(download.SetResult, request => download.TrySetException(new IOException(request?.ErrorText ?? "")), gameId);
        return download.Task;
    }

    public void SendGame(Action<GameIdentifier?>? success, Action<WebRequest?>? error, AsyncGame game)
    {
        // An incomplete game throws here, to the caller, before a session is asked for or anything
        // is sent.
        game.FullValidate();
        // The text is made once, so a second attempt after a renewed session sends exactly the
        // same game.
        string body = game.ToString();
        ReportDuplicate(body.Length);
        BackendClient().UseSession(session => Submit(body, session, mayRenew: true, success, error));
    }

    /// <param name="mayRenew">Whether a session refused as lapsed is renewed, and the game sent once more with the new one.</param>
    private void Submit(string body, string session, bool mayRenew, Action<GameIdentifier?>? success, Action<WebRequest?>? error)
    {
        if (session.Length == 0)
        {
            // The server takes the player from the session, and would refuse the game.
            EngineLog.Warning("Not uploading the game: the player has no backend session yet.");
            threading.RunOnOrmelMainThread(() => error?.Invoke(null));
            return;
        }

        var request = new PostRequest { Url = ServerUri + SendGameEndPoint, Body = body };
        request.Headers[BackendWrapper.SessionHeaderName] = session;
        Post(request, Reader(success, error, ReadReceipt), refused =>
        {
            // Only a lapsed session leads to a second try. The retry passes mayRenew as false, so
            // if it is refused for the same reason the refusal goes to the error callback, and the
            // two calls cannot go round for ever.
            if (mayRenew && IsLapsedSession(refused))
            {
                BackendClient().RenewSession(session, renewed => Submit(body, renewed, mayRenew: false, success, error));
                return;
            }

            error?.Invoke(refused);
        });
    }

    /// <summary>
    /// Status 403 alone is not enough, as the body must also give the NoSession reason as a whole
    /// number in errorCode. A body that is not JSON, or whose errorCode is missing or is text,
    /// counts as some other refusal and is not retried.
    /// </summary>
    private static bool IsLapsedSession(WebRequest? refused)
    {
        if (refused is not { StatusCode: 403 })
        {
            return false;
        }

        try
        {
            return JsonNode.Parse(refused.Text)?["errorCode"] is JsonValue code && code.TryGetValue(out int reason) && reason == ReasonCodes.NoSession;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// Both addresses are parsed and compared in their normalised form, so capitals in the host
    /// name or dot segments in the path do not affect the result. Null or a relative address gives
    /// false, as does a file host setting that is not an absolute address.
    /// </summary>
    private static bool IsOnFileHost([NotNullWhen(true)] string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out Uri? address) && Uri.TryCreate(FileHost, UriKind.Absolute, out Uri? host)
        && address.AbsoluteUri.StartsWith(host.AbsoluteUri, StringComparison.Ordinal);

    /// <summary>A reply that cannot be read, or that its receiver fails on, is an error.</summary>
    private static Action<HalvexResponse>? Reader<T>(Action<T>? success, Action<WebRequest?>? error, Func<HalvexResponse, T> read) =>
        success is null ? null : reply =>
        {
            try
            {
                success(read(reply));
            }
            catch (Exception failure)
            {
                EngineLog.Exception(failure);
                error?.Invoke(null);
            }
        };

    private static GameIdentifier? ReadReceipt(HalvexResponse reply)
    {
        try
        {
            string text = reply.GetText();
            // A receipt must have text, be readable as game info and give a valid identifier.
            // Failing any of these throws, so success is never called with null from here.
            return string.IsNullOrWhiteSpace(text) ? throw new InvalidDataException("SendGame.Success: responseText should not be empty!")
                : PlainJson.Read<AsyncGame.GameInfo>(text) is { } info && new GameIdentifier(info) is { IsValid: true } identity ? identity
                : throw new InvalidDataException("The reply to an upload names no game.");
        }
        catch
        {
            WebRequest web = reply.WebRequest;
            Log.CrashlyticsLog($"SendGame.Success: (responseText:{web.Text}, responseCode:{web.StatusCode}, "
                + $"ProtocolError:{web.Result == WebResult.ProtocolError}, ConnectionError:{web.Result == WebResult.ConnectionError}, "
                + $"error:{web.ErrorText})");
            // The details of the reply are logged first, then the exception goes on to Reader,
            // which calls the error callback.
            throw;
        }
    }

    /// <summary>
    /// Only reports, and the upload goes on regardless. Uploads at 1000 and 1150 are 150 apart and
    /// are reported, while a gap of exactly 200 is not, nor is a negative gap after the clock was
    /// set back. The time is stored on every call, so each upload is compared with the one just
    /// before it.
    /// </summary>
    private void ReportDuplicate(int length)
    {
        long now = TimeUtil.CurrentTime;
        if (now - lastVerificationTimestamp is >= 0 and < DuplicateWithinMs)
        {
            var duplicate = new InvalidOperationException($"Duplicate submitGame request sent. Length={length}. Timestamp={now}");
            EngineLog.Exception(duplicate);
            Log.CrashlyticsLogThrownException(duplicate);
        }

        lastVerificationTimestamp = now;
    }

    private void Post(PostRequest request, Action<HalvexResponse>? read, Action<WebRequest?>? error) => threading.RunOnOrmelMainThread(
        SignedClient.Instance.SendPostRequest(Signed(request), read, failure => error?.Invoke(failure.WebRequest)));

    /// <summary>
    /// Fills in the given request and returns that same object, typed as it came, so the call can
    /// wrap the request where it is passed on. Without a backend instance the variation name is
    /// left empty.
    /// </summary>
    private T Signed<T>(T request) where T : SignedRequest
    {
        request.SecretKey = Key;
        request.AppVersion = App.Version;
        request.AppVariationID = Backend.Instance?.GetAppInstanceManager().AppVariation.AppVariationName ?? "";
        return request;
    }
}
