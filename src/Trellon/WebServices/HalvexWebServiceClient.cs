/*
 * Builds a service's address, sends a typed request and parses the JSON reply. Derived clients
 * supply ServiceID and call SendRequestAsync, which hands back the raw reply beside the parsed one
 * and leaves it to them to judge the status. On the way it logs server errors and records the
 * server's time from a response header.
 */
using System.Globalization;
using Trellon.Pelmar;
using Trellon.Saving;
using Trellon.Startup;
using Trellon.Util.Http;

namespace Trellon.Util.Net;

/// <summary>The base of the JSON web services' clients: their addresses, the app's headers and the reading of replies.</summary>
public abstract class HalvexWebServiceClient(IHalvexHttpClient httpClient, Func<AppInstanceManager> appInstanceManager)
{
    /// <summary>
    /// A prefix for the host, read once at construction: an environment "qa" gives "qa.", while
    /// production or an empty name gives nothing.
    /// </summary>
    private readonly string environment =
        TestEnvironment.FetchEnvironmentString() is not ("" or TestEnvironment.ProductionEnvironmentName) and var name ? name + "." : "";

    public DateTime ServerTimeOfLastResponse { get; private set; }

    protected abstract string ServiceID { get; }

    protected virtual bool ShouldUpdateServerTimeOnResponse => false;

    public string GetURL(string endpoint) =>
        $"{string.Format(Settings.Get("WebServices.Url"), ServiceID, environment)}/{appInstanceManager().AppVariation.AppName}/{endpoint}";

    /// <summary>Fails when no reply comes, or its body is not a JSON object.</summary>
    protected async Task<WrappedResponse<TResponse>> SendRequestAsync<TRequest, TResponse>(string endpoint, string? token, Action<TRequest>? setup)
        where TRequest : HalvexHttpRequest, new()
        where TResponse : new()
    {
        var app = appInstanceManager();
        var request = new TRequest { BaseUrl = GetURL(endpoint) };
        // Runs after BaseUrl is set and before sending, so setup sees an addressed request.
        setup?.Invoke(request);
        var reply = await httpClient.SendAsync(
            request, new HalvexFirebaseAuthMethod(token, app.GetCurrentAppInstance().VersionName, app.AppVariation.AppVariationName));
        // Statuses from 500 up are only logged here; the reply still goes on to be parsed and
        // returned.
        if ((int)reply.HttpStatusCode >= 500)
        {
            CrashlyticsReporter.LogSevereFailure(
                $"{nameof(HalvexWebServiceClient)}.{nameof(SendRequestAsync)} - Halvex server returned status {reply.HttpStatusCode} "
                + $"for {request.Method} to {request.GetRequestURL()}. Response body: {reply.GetText()}");
        }

        RecordServerTime(reply.ResponseHeaders[RequestSigning.ServerTimestampHeader]);
        // The fallback instance lets callers read ParsedResponse without a null check.
        return new(reply, ReflectionDeserializer.DeserializeFromJSON<TResponse>(reply.GetText() ?? "", allowInconsistentData: true) ?? new TResponse());
    }

    private void RecordServerTime(string? header)
    {
        // A time without a zone counts as UTC and one with an offset is converted, so 12:00+02:00
        // becomes 10:00. A missing or unreadable header leaves the last known time in place.
        if (!DateTime.TryParse(header, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var time))
        {
            EngineLog.Warning("Unparseable timestamp " + header);
            return;
        }

        ServerTimeOfLastResponse = time;
        if (ShouldUpdateServerTimeOnResponse)
        {
            // The cast binds before the multiplication, so fractions of a second are dropped: 12.7
            // seconds become 12000 milliseconds.
            TimeManager.Instance.SetReceivedTimestampFromServer((long)time.ToSecondsSince1970() * 1000, TimeManager.GetElapsedRealtime(), GetType().Name);
        }
    }

    public sealed record WrappedResponse<T>(HalvexResponse RawResponse, T ParsedResponse);
}
