using System.Text.Json.Nodes;

namespace Platform.Backend;

public sealed partial class BackendWrapper
{
    /// <summary>How long before the end of its stated life a session is renewed, so that no call reaches the backend just after it.</summary>
    private const long RenewalMarginMilliseconds = 60_000;

    private static readonly (int Status, int Reason, string Json) SessionGone = (403, ReasonCodes.NoSession, Error(403, ReasonCodes.NoSession, "No session."));

    private string session = "";

    /// <summary>When the session's stated life ends, on the device's clock that counts through sleep; 0 when none was stated.</summary>
    private long sessionEndsAt;

    /// <summary>Those waiting for the renewal under way, told its failure or nothing; null while none is under way.</summary>
    private List<Action<(int Status, int Reason, string Json)?>>? renewalWaiters;

    /// <summary>
    /// Raised on the main thread with the answer of each authentication that the client made by itself to renew a session,
    /// which carries what any authentication does (the server's time, the player's waiting events).
    /// </summary>
    public event Action<string>? SessionRenewed;

    private bool SessionOutlived => sessionEndsAt > 0 && Clock.MonotonicMilliseconds >= sessionEndsAt - RenewalMarginMilliseconds;

    /// <summary>
    /// Calls back on the main thread with a session within its stated life, renewed first when it has outlived it, for the
    /// services that take the player from it; with "" when the player has none or it could not be renewed.
    /// </summary>
    public void UseSession(Action<string> use) => WithLiveSession(() => use(session), (_, _, _, _) => use(""), null);

    /// <summary>
    /// For a service that refused a session as lapsed: calls back with a renewed one, or with "" when it could not be
    /// renewed. A session renewed since the refused one was sent is used as it is.
    /// </summary>
    public void RenewSession(string refused, Action<string> use) => RenewAfterRefusal(refused, () => use(session), (_, _, _, _) => use(""), null);

    private JsonObject AuthenticationBody() =>
        new() { ["anonymousId"] = GetStoredAnonymousId(), ["profileId"] = GetStoredProfileId(), ["gameId"] = AppId };

    private void TakeAuthentication(string reply)
    {
        var data = JsonNode.Parse(reply)?["data"];
        AdoptSession(data);
        if (data?["profileId"]?.GetValue<string>() is { Length: > 0 } profile)
        {
            SetStoredProfileId(profile);
        }

        Store(AuthenticationTypeKey, "Anonymous");
    }

    /// <summary>Holds the session of an authentication's data, and the end of the life that the backend gave it.</summary>
    private void AdoptSession(JsonNode? data)
    {
        session = data?["sessionId"]?.GetValue<string>() ?? "";
        var seconds = data?["playerSessionExpiry"] is JsonValue life && life.TryGetValue(out int value) ? value : 0;
        sessionEndsAt = session.Length > 0 && seconds > 0 ? Clock.MonotonicMilliseconds + (seconds * 1000L) : 0;
    }

    /// <summary>Goes on with a session that is still within its life; fails as unauthenticated without one.</summary>
    private void WithLiveSession(Action send, FailureCallback? failure, object? cbObject)
    {
        if (!Authenticated)
        {
            MainThread.Post(() => Fail(SessionGone, failure, cbObject));
            return;
        }

        if (!SessionOutlived)
        {
            send();
            return;
        }

        Log("The session has outlived its life; renewing it");
        Renew(outcome => Continue(outcome, send, failure, cbObject));
    }

    private void RenewAfterRefusal(string refused, Action resend, FailureCallback? failure, object? cbObject)
    {
        if (Authenticated && session != refused)
        {
            resend();
            return;
        }

        if (!Authenticated)
        {
            MainThread.Post(() => Fail(SessionGone, failure, cbObject));
            return;
        }

        Renew(outcome => Continue(outcome, resend, failure, cbObject));
    }

    private static void Continue((int Status, int Reason, string Json)? failed, Action send, FailureCallback? failure, object? cbObject)
    {
        if (failed is { } refusal)
        {
            Fail(refusal, failure, cbObject);
            return;
        }

        send();
    }

    private static void Fail((int Status, int Reason, string Json) refusal, FailureCallback? failure, object? cbObject) =>
        failure?.Invoke(refusal.Status, refusal.Reason, refusal.Json, cbObject);

    /// <summary>Authenticates again as the stored player; calls made meanwhile wait for the same renewal.</summary>
    private void Renew(Action<(int Status, int Reason, string Json)?> done)
    {
        if (renewalWaiters is { } waiting)
        {
            waiting.Add(done);
            return;
        }

        renewalWaiters = [done];
        Send("authenticate", AuthenticationBody(), needsSession: false, (reply, _) => Renewed(reply), (status, reason, json, _) => RenewalFailed((status, reason, json)), null);
    }

    private void Renewed(string reply)
    {
        TakeAuthentication(reply);
        if (Authenticated)
        {
            SessionRenewed?.Invoke(reply);
        }

        EndRenewal(Authenticated ? null : SessionGone);
    }

    /// <summary>
    /// A session that the backend would not renew is dropped, so that the player is authenticated anew as after any lost
    /// session. One whose renewal never reached the backend is kept, so that the next call, once the device is back online,
    /// renews it by itself: nothing else would authenticate the player again in the middle of a hole.
    /// </summary>
    private void RenewalFailed((int Status, int Reason, string Json) refusal)
    {
        Log($"The session could not be renewed: {refusal.Status} {refusal.Reason}");
        if (refusal.Status != ReasonCodes.ClientStatus)
        {
            AdoptSession(null);
        }

        EndRenewal(refusal);
    }

    private void EndRenewal((int Status, int Reason, string Json)? outcome)
    {
        var waiting = renewalWaiters ?? [];
        renewalWaiters = null;
        foreach (var done in waiting)
        {
            MainThread.Post(() => done(outcome));
        }
    }
}
