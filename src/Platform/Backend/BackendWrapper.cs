using System.Text.Json.Nodes;
using Platform.Http;

namespace Platform.Backend;

/// <summary>
/// The backend-as-a-service's client library. It keeps the anonymous id, profile id and authentication type of the last
/// authentication in the preferences, holds the session, and answers every call through exactly one of its two callbacks,
/// on the main thread. Failures carry the backend's status and reason code; those that never reached it carry 900 and 90001.
/// The session is renewed by itself once it has outlived the life the backend gave it, or when the backend refuses it as
/// lapsed, so that a player back after a long time away is not turned away.
/// </summary>
public sealed partial class BackendWrapper
{
    private const string AnonymousKey = "Baas.AnonymousId";
    private const string ProfileKey = "Baas.ProfileId";
    private const string AuthenticationTypeKey = "Baas.AuthenticationType";
    private const string SessionHeader = "X-Backend-Session";

    private string url = "";
    private int generation;
    private RealTimeLink? link;
    private bool linkUp;

    /// <summary>Counts the closings of the live connection, so that an opening that waited for a renewal knows it was given up.</summary>
    private int linkClosings;
    private readonly Dictionary<string, Action<string>> liveHandlers = [];

    static BackendWrapper()
    {
        Engine.Resetting += () =>
        {
            Instance.DisableRTT();
            Instance = new();
        };
    }

    public static BackendWrapper Instance { get; set; } = new();

    public string AppId { get; private set; } = "";

    public string AppVersion { get; private set; } = "";

    public bool Authenticated => session.Length > 0;

    /// <summary>The session of the last authentication, which names the player to the services; empty without one.</summary>
    public string Session => session;

    /// <summary>The header that carries <see cref="Session"/>.</summary>
    public static string SessionHeaderName => SessionHeader;

    public bool EnableLogging { get; set; }

    public Action<string>? LogDelegate { get; set; }

    public void Initialize(string serverUrl, string secretKey, string appId, string appVersion)
    {
        (url, AppId, AppVersion) = (serverUrl.TrimEnd('/'), appId, appVersion);
        AdoptSession(null);
    }

    public string GetStoredAnonymousId() => Preferences.GetString(AnonymousKey);

    public string GetStoredProfileId() => Preferences.GetString(ProfileKey);

    public void SetStoredAnonymousId(string id) => Store(AnonymousKey, id);

    public void SetStoredProfileId(string id) => Store(ProfileKey, id);

    public void ResetStoredAnonymousId() => Store(AnonymousKey, "");

    public void ResetStoredProfileId() => Store(ProfileKey, "");

    public void ResetStoredAuthenticationType() => Store(AuthenticationTypeKey, "");

    /// <summary>
    /// Drops the session, and has the backend end it, so that it speaks for the player nowhere any more; replies to calls made
    /// before this are dropped too.
    /// </summary>
    public void ResetCommunication()
    {
        EndOnBackend(session);
        AdoptSession(null);
        generation++;
        DisableRTT();
        EndRenewal(SessionGone);
    }

    /// <summary>Asks the backend to end a session that is dropped; nobody waits for the answer, and one that never comes changes nothing.</summary>
    private void EndOnBackend(string dropped)
    {
        if (dropped.Length > 0)
        {
            Log("Ending the session");
            _ = JsonExchange.PostAsync($"{url}/playerstate/logout", [], new Dictionary<string, string> { [SessionHeader] = dropped });
        }
    }

    public void InsertEndOfMessageBundleMarker()
    {
    }

    /// <summary>Authenticates with the stored anonymous id, making one up when there is none.</summary>
    public void AuthenticateAnonymous(SuccessCallback? success, FailureCallback? failure, object? cbObject)
    {
        if (GetStoredAnonymousId().Length == 0)
        {
            SetStoredAnonymousId(Guid.NewGuid().ToString());
        }

        Send("authenticate", AuthenticationBody(), needsSession: false, (reply, callbackObject) =>
        {
            TakeAuthentication(reply);
            success?.Invoke(reply, callbackObject);
        }, failure, cbObject);
    }

    /// <summary>One operation of a backend service, such as "playerstate/updateUserName".</summary>
    public void Call(string operation, JsonObject body, SuccessCallback? success, FailureCallback? failure, object? cbObject) =>
        Send(operation, body, needsSession: true, success, failure, cbObject);

    /// <summary>Whether the live connection is up.</summary>
    public bool RTTEnabled => link is not null && linkUp;

    /// <summary>
    /// Opens the live connection with the current session, renewed first once it has outlived its life, and once more when
    /// the backend refuses it. A connection that the backend refuses answers 400 with reason -1 (the caller may try again);
    /// one that never reached it answers as any unreachable call does.
    /// </summary>
    public void EnableRTT(SuccessCallback? success, FailureCallback? failure, object? cbObject)
    {
        var asked = linkClosings;
        WithLiveSession(() => OpenLinkUnlessClosed(asked, mayRenew: true, success, failure, cbObject), failure, cbObject);
    }

    /// <summary>A connection closed or opened anew while its session was renewed is not opened after the renewal.</summary>
    private void OpenLinkUnlessClosed(int asked, bool mayRenew, SuccessCallback? success, FailureCallback? failure, object? cbObject)
    {
        if (asked != linkClosings)
        {
            Replaced(failure, cbObject);
            return;
        }

        OpenLink(mayRenew, success, failure, cbObject);
    }

    private void OpenLink(bool mayRenew, SuccessCallback? success, FailureCallback? failure, object? cbObject)
    {
        DisableRTT();
        var opening = new RealTimeLink();
        var sentWith = session;
        link = opening;
        opening.Received += (service, json) => Dispatch(opening, service, json);
        opening.Lost += () => LinkLost(opening);
        opening.Open(RealTimeAddress(), SessionHeader, sentWith, refusal =>
        {
            if (mayRenew && refusal == 403 && ReferenceEquals(opening, link))
            {
                link = null;
                var asked = linkClosings;
                Log("The live connection refused the session; renewing it");
                RenewAfterRefusal(sentWith, () => OpenLinkUnlessClosed(asked, mayRenew: false, success, failure, cbObject), failure, cbObject);
                return;
            }

            Opened(opening, refusal, success, failure, cbObject);
        });
    }

    /// <summary>Closes the live connection, if any, and gives up one being opened; its handlers stay registered for the next one.</summary>
    public void DisableRTT()
    {
        var closing = link;
        (link, linkUp) = (null, false);
        linkClosings++;
        closing?.Close();
    }

    /// <summary>Handles the live messages of one service, such as "chat" or "messaging", in place of any handler before.</summary>
    public void RegisterRTTCallback(string service, Action<string> callback) => liveHandlers[service] = callback;

    public void DeregisterRTTCallback(string service) => liveHandlers.Remove(service);

    /// <summary>Raised on the main thread when a live connection that was up drops on its own.</summary>
    public event Action? RTTConnectionLost;

    private Uri RealTimeAddress()
    {
        var address = new UriBuilder(url + "/rtt");
        address.Scheme = address.Scheme == Uri.UriSchemeHttps ? "wss" : "ws";
        return address.Uri;
    }

    private void Opened(RealTimeLink opened, int? refusal, SuccessCallback? success, FailureCallback? failure, object? cbObject)
    {
        if (!ReferenceEquals(opened, link))
        {
            opened.Close();
            Replaced(failure, cbObject);
            return;
        }

        if (refusal is null)
        {
            linkUp = true;
            Log("Live connection up");
            success?.Invoke("{\"status\":200,\"data\":{}}", cbObject);
            return;
        }

        link = null;
        var (status, reason) = refusal == 0 ? (ReasonCodes.ClientStatus, ReasonCodes.ClientNetworkError) : (400, -1);
        Log($"Live connection refused: {refusal}");
        failure?.Invoke(status, reason, Error(status, reason, "The live connection could not be opened."), cbObject);
    }

    private static void Replaced(FailureCallback? failure, object? cbObject) =>
        failure?.Invoke(400, -1, Error(400, -1, "The live connection was replaced."), cbObject);

    private void Dispatch(RealTimeLink from, string service, string json)
    {
        if (ReferenceEquals(from, link) && liveHandlers.TryGetValue(service, out var handler))
        {
            handler(json);
        }
    }

    private void LinkLost(RealTimeLink lost)
    {
        if (ReferenceEquals(lost, link))
        {
            (link, linkUp) = (null, false);
            Log("Live connection lost");
            RTTConnectionLost?.Invoke();
        }
    }

    private static string Error(int status, int reason, string message) =>
        new JsonObject { ["status"] = status, ["reason_code"] = reason, ["status_message"] = message }.ToJsonString();

    private static void Store(string key, string value)
    {
        Preferences.SetString(key, value);
        Preferences.Save();
    }

    private void Log(string line)
    {
        if (EnableLogging)
        {
            LogDelegate?.Invoke(line);
        }
    }

    private void Send(string operation, JsonObject body, bool needsSession, SuccessCallback? success, FailureCallback? failure, object? cbObject)
    {
        if (needsSession)
        {
            WithLiveSession(() => _ = SendAsync(operation, body, mayRenew: true, success, failure, cbObject), failure, cbObject);
            return;
        }

        _ = SendAsync(operation, body, mayRenew: false, success, failure, cbObject);
    }

    /// <param name="mayRenew">Whether a refusal of the session renews it and sends the call once more.</param>
    private async Task SendAsync(
        string operation, JsonObject body, bool mayRenew, SuccessCallback? success, FailureCallback? failure, object? cbObject)
    {
        var sentIn = generation;
        var sentWith = session;
        Log($"Sending {operation}");
        var headers = new Dictionary<string, string> { [SessionHeader] = sentWith };
        var answer = await JsonExchange.PostAsync($"{url}/{operation}", body, headers);
        if (sentIn != generation)
        {
            Log($"Dropped the answer to {operation}, which was sent before the communication was reset");
            return;
        }

        Log($"Answer to {operation}: {answer.Status}");
        if (answer.Succeeded && answer.Status == 200)
        {
            success?.Invoke(answer.Reply!.ToJsonString(), cbObject);
            return;
        }

        var (status, reason) = answer.Unreachable
            ? (ReasonCodes.ClientStatus, ReasonCodes.ClientNetworkError)
            : (answer.Status, answer.Reply?["errorCode"] is JsonValue code && code.TryGetValue(out int value) ? value : 0);
        if (mayRenew && status == 403 && reason == ReasonCodes.NoSession)
        {
            Log($"The session was refused for {operation}; renewing it");
            RenewAfterRefusal(sentWith, () => _ = SendAsync(operation, body, mayRenew: false, success, failure, cbObject), failure, cbObject);
            return;
        }

        if (status == 403 && reason == ReasonCodes.NoSession && session == sentWith)
        {
            AdoptSession(null);
        }

        failure?.Invoke(status, reason, Error(status, reason, answer.Reason), cbObject);
    }
}
