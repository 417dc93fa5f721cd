using System.Text.Json;
using System.Text.Json.Nodes;
using Ormel.Graphics;
using Platform.Http;

namespace Platform.Social;

/// <summary>
/// The social network's client library, standing in for the real one: it signs in to the local services with a name and a
/// password, through a window of the game's own that says so. The access token is kept in the preferences, as the real library keeps it.
/// </summary>
public static class SocialSdk
{
    private const string TokenKey = "Social.AccessToken";
    private const string NameKey = "Social.LastName";
    private const string ProfileKey = "Social.Profile";

    private static string? accessToken;
    private static bool tokenRead;

    static SocialSdk()
    {
        Engine.Resetting += () => (IsInitialized, Presenter, tokenRead, accessToken, IsSignInWindowOpen) = (false, null, false, null, false);
    }

    public static ISocialSignInPresenter? Presenter { get; set; }

    public static ISocialFriendFinderPresenter? FriendFinderPresenter { get; set; }

    public static bool IsInitialized { get; private set; }

    /// <summary>True while the sign-in window waits for the player.</summary>
    public static bool IsSignInWindowOpen { get; private set; }

    public static bool IsLoggedIn => !string.IsNullOrEmpty(CurrentAccessToken);

    public static string? CurrentAccessToken
    {
        get
        {
            if (!tokenRead)
            {
                (tokenRead, accessToken) = (true, Preferences.GetString(TokenKey) is { Length: > 0 } stored ? stored : null);
            }

            return accessToken;
        }
    }

    /// <summary>The token of a limited sign-in. This library issues one token, which serves both kinds of sign-in.</summary>
    public static string? CurrentAuthenticationToken => CurrentAccessToken;

    /// <summary>The person last signed in, or null when nobody is.</summary>
    public static SocialProfile? CurrentProfile =>
        IsLoggedIn && Preferences.GetString(ProfileKey) is { Length: > 0 } stored ? JsonSerializer.Deserialize<SocialProfile>(stored) : null;

    private static string Url(string path) => $"{Settings.Get("Social.Url")}/{path}";

    /// <summary>Calls back in a later frame.</summary>
    public static void Init(Action onInitialized) => MainThread.Post(() =>
    {
        IsInitialized = true;
        onInitialized();
    });

    public static void ActivateApp()
    {
    }

    /// <summary>Forgets the sign-in here, and ends its token at the network, wherever a copy of it was kept.</summary>
    public static void LogOut()
    {
        if (CurrentAccessToken is { } token)
        {
            _ = EndSessionAsync(token);
        }

        (tokenRead, accessToken) = (true, null);
        Preferences.Delete(TokenKey);
        Preferences.Delete(ProfileKey);
        Preferences.Save();
    }

    /// <summary>A network out of reach lets the token lapse by itself.</summary>
    private static async Task EndSessionAsync(string token)
    {
        var headers = new Dictionary<string, string> { ["Authorization"] = "Bearer " + token };
        var answer = await JsonExchange.PostAsync(Url("signout"), [], headers);
        if (!answer.Succeeded)
        {
            EngineLog.Warning("The social network's sign-in could not be ended there: " + answer.Reason);
        }
    }

    /// <summary>Opens the sign-in window; without anyone to draw it, the sign-in counts as cancelled.</summary>
    public static void LogInWithReadPermissions(IEnumerable<string> permissions, Action<SocialLoginResult> callback)
    {
        if (Presenter is null)
        {
            MainThread.Post(() => callback(new SocialLoginResult(null, null, Cancelled: true, "{\"cancelled\":true}")));
            return;
        }

        IsSignInWindowOpen = true;
        Presenter.Present(Preferences.GetString(NameKey), typed =>
        {
            IsSignInWindowOpen = false;
            if (typed is null || string.IsNullOrWhiteSpace(typed.Name))
            {
                callback(new SocialLoginResult(null, null, Cancelled: true, "{\"cancelled\":true}"));
                return;
            }

            _ = SignInAsync(typed with { Name = typed.Name.Trim() }, callback);
        });
    }

    /// <summary>
    /// The friend finder: the player asks people on the network to be friends, and answers the requests that others sent.
    /// Answers null when there was no answer at all; otherwise with the network's error, a cancel, or the last request sent.
    /// </summary>
    public static void ShowFriendFinder(Action<SocialFriendFinderResult?> callback)
    {
        if (FriendFinderPresenter is null || CurrentAccessToken is null)
        {
            MainThread.Post(() => callback(new SocialFriendFinderResult(null, Cancelled: true, "")));
            return;
        }

        new SocialFriendFinder(FriendFinderPresenter, Url, CurrentAccessToken, callback).Open();
    }

    /// <summary>A GET of the graph: "/me", the signed-in person's profile, or "/" + id + "/picture", a person's picture.</summary>
    public static void Graph(string query, Action<SocialGraphResult> callback) =>
        _ = IsPictureQuery(query) ? PictureAsync(query, callback) : GraphAsync(query, callback);

    private static bool IsPictureQuery(string query) =>
        query.Split('/') is ["", var id, "picture"] && id.Length > 0 && id.All(char.IsAsciiDigit);

    private static async Task PictureAsync(string query, Action<SocialGraphResult> callback)
    {
        var request = new WebRequest(Url(query.TrimStart('/'))) { Timeout = 20 };
        await request.Send();
        var picture = request.Result == WebResult.Success ? Texture.Decode(request.Bytes) : null;
        var error = request.Result == WebResult.ConnectionError
            ? "Cannot resolve destination host: " + request.ErrorText
            : picture is null ? $"{request.StatusCode} The picture could not be read." : null;
        callback(new SocialGraphResult(error, null, picture is null ? "" : "picture", picture));
    }

    private static async Task GraphAsync(string query, Action<SocialGraphResult> callback)
    {
        var headers = new Dictionary<string, string> { ["Authorization"] = "Bearer " + CurrentAccessToken };
        var answer = CurrentAccessToken is null
            ? new JsonExchange(400, null, "400 No access token.")
            : await JsonExchange.GetAsync(Url(query.TrimStart('/')), headers);
        callback(answer.Succeeded
            ? new SocialGraphResult(null, Fields(answer.Reply!), answer.Reply!.ToJsonString())
            : new SocialGraphResult(answer.Unreachable ? "Cannot resolve destination host: " + answer.Reason : $"{answer.Status} {answer.Reason}", null, ""));
    }

    private static async Task SignInAsync(SocialCredentials typed, Action<SocialLoginResult> callback)
    {
        var name = typed.Name;
        var answer = await JsonExchange.PostAsync(Url("signin"), new JsonObject { ["name"] = name, ["password"] = typed.Password });
        if (!answer.Succeeded || answer.Reply!["accessToken"] is not JsonValue token)
        {
            var error = answer.Unreachable ? "Cannot resolve destination host: " + answer.Reason : answer.Reason;
            callback(new SocialLoginResult(error, null, Cancelled: false, "{\"error\":true}"));
            return;
        }

        (tokenRead, accessToken) = (true, token.GetValue<string>());
        Preferences.SetString(TokenKey, accessToken);
        Preferences.SetString(NameKey, name);
        var fields = Fields(answer.Reply);
        var profile = new SocialProfile(fields.GetValueOrDefault("id"), fields.GetValueOrDefault("first_name"), fields.GetValueOrDefault("name"));
        Preferences.SetString(ProfileKey, JsonSerializer.Serialize(profile));
        Preferences.Save();
        callback(new SocialLoginResult(null, fields, Cancelled: false, $"{{\"user_id\":\"{fields.GetValueOrDefault("id")}\",\"granted\":true}}"));
    }

    private static Dictionary<string, string> Fields(JsonObject reply) =>
        reply.Where(member => member.Key != "accessToken" && member.Value is JsonValue)
            .ToDictionary(member => member.Key, member => member.Value!.ToString());
}
