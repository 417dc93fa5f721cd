using Trellon.Pelmar;
using Trellon.Startup;
using Trellon.Util;
using Trellon.Util.Net;
using static Trellon.Util.HalvexHttpClient;

namespace Notifications;

/// <summary>
/// Talks to the recovery service: staff upload a record for a player, and the player downloads their own. A player's
/// download carries their sign-in token, which is how the service knows whose records to give; an upload, or staff looking
/// at another player's records, is signed with the staff key, which a player's game does not have.
/// </summary>
public sealed class SupportRewardDataRecoveryAWSClient(IAuthService? authService)
{
    /// <summary>The service's address for this game.</summary>
    public static string BaseUrl =>
        Settings.Get("Recovery.Url").TrimEnd('/') + "/" + (Pelmar.Instance?.GetAppInstanceManager()?.AppVariation.AppName ?? "");

    /// <summary>The key of the build environment that a player's requests are signed with.</summary>
    public static string SigningSecret(string environment) => environment switch
    {
        "" or TestEnvironment.ProductionEnvironmentName => Settings.Get("Recovery.Secret.production"),
        TestEnvironment.DevelopmentEnvironmentName or TestEnvironment.StagingEnvironmentName or TestEnvironment.ExtTestEnvironmentName
            or TestEnvironment.NormalTestEnvironmentName => Settings.Get("Recovery.Secret." + environment),
        _ => throw new ArgumentOutOfRangeException(nameof(environment), "Unexpected environment: " + environment),
    };

    /// <summary>The service's address for one player's records; the id is escaped, so it can only ever be that one value.</summary>
    public static string UrlFor(string userID) => BaseUrl + "?userID=" + Uri.EscapeDataString(userID);

    public static string StaffKey => Settings.Get("Support.StaffKey");

    public void UploadData(string userID, string record, Action<string> success, Action<WebRequest?> failure)
    {
        var body = JSONObject.Parse(record)?.ToString() ?? record;
        var request = new PostRequestWithV2Hash { Url = UrlFor(userID), Body = body };
        Start(request, StaffKey, userID, SendPostRequest(request), success, failure);
    }

    /// <summary>Any player's records, as staff look at them: signed with the staff key.</summary>
    public void DownloadData(string userID, Action<string> success, Action<WebRequest?> failure)
    {
        var request = new GetRequestWithV2Hash { BaseUrl = UrlFor(userID) };
        Start(request, StaffKey, userID, SendGetRequest(request), success, failure);
    }

    /// <summary>The player's own records, once signed in: the token says whose they are.</summary>
    public void DownloadOwnData(Action<string> success, Action<WebRequest?> failure) =>
        DownloadOwnDataAsync(success, failure).FireAndForget();

    private async Task DownloadOwnDataAsync(Action<string> success, Action<WebRequest?> failure)
    {
        if (authService is null || !await authService.WaitForAuthenticationSuccessAsync() || authService.UserId is not { } user
            || !await RefreshedToken(authService))
        {
            ThreadingUtil.Instance.RunOnOrmelMainThread(() => failure(null));
            return;
        }

        var request = new GetRequestWithV2Hash { BaseUrl = UrlFor(user) };
        request.Headers["Authorization"] = "Bearer " + authService.Token;
        ThreadingUtil.Instance.RunOnOrmelMainThread(() => Start(request, null, user, SendGetRequest(request), success, failure));
    }

    // A sign-in token outlives neither hours of play nor a clock moved on, and the service refuses an old one; this page is
    // opened seldom, so it asks for a fresh token each time.
    private static async Task<bool> RefreshedToken(IAuthService auth)
    {
        try
        {
            await auth.RefreshTokenAsync();
            return true;
        }
        catch (AuthException error)
        {
            EngineLog.Warning("Could not refresh the sign-in token for the recovery service: " + error.Message);
            return false;
        }
    }

    private static void Start(
        SignedRequest request, string? key, string userID, Func<Action<HalvexResponse>, Action<HalvexClientException>, System.Collections.IEnumerator> send,
        Action<string> success, Action<WebRequest?> failure)
    {
        try
        {
            request.SecretKey = key ?? SigningSecret(TestEnvironment.FetchEnvironmentString());
        }
        catch (ArgumentOutOfRangeException error)
        {
            EngineLog.Error(error.Message);
            failure(null);
            return;
        }

        request.AppVariationID = Pelmar.Instance?.GetAppInstanceManager()?.AppVariation.AppVariationName ?? "";
        request.AppVersion = App.Version;
        Log.TagD(nameof(SupportRewardDataRecoveryAWSClient), "request for user {0}", userID);
        ThreadingUtil.Instance.RunOnOrmelMainThread(send(reply => success(reply.GetText()), error => failure(error.WebRequest)));
    }

    private static Func<Action<HalvexResponse>, Action<HalvexClientException>, System.Collections.IEnumerator> SendPostRequest(PostRequest request) =>
        (success, failure) => Instance.SendPostRequest(request, success, failure);

    private static Func<Action<HalvexResponse>, Action<HalvexClientException>, System.Collections.IEnumerator> SendGetRequest(GetRequest request) =>
        (success, failure) => Instance.SendGetRequest(request, success, failure);
}
