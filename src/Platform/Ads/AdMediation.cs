using System.Text.Json.Nodes;
using Platform.Http;

namespace Platform.Ads;

/// <summary>
/// The ad mediation's client library, standing in for a real one: it holds one rewarded film filled by the local services for the
/// signed-in account and plays it through a presenter of the game's own. Its events come from a pool thread, as a real library's
/// do. A film pays (rewarded) only when it reaches its end; closing it earlier only closes it.
/// </summary>
public static partial class AdMediation
{
    private static readonly Lock Gate = new();
    private static JsonObject? heldFill;
    private static bool capped;
    private static bool filling;
    private static bool showing;
    private static Task reports = Task.CompletedTask;

    static AdMediation()
    {
        Engine.Resetting += Reset;
    }

    public static event Action<bool>? RewardedVideoAvailabilityChanged;

    public static event Action? RewardedVideoOpened;

    public static event Action<string>? RewardedVideoRewarded;

    public static event Action? RewardedVideoClosed;

    public static event Action<AdShowError>? RewardedVideoShowFailed;

    /// <summary>The offer wall's credits not reported before, as "credits", "totalCredits" and "totalCreditsFlag".</summary>
    public static event Action<IReadOnlyDictionary<string, object>>? OfferwallAdCredited;

    public static event Action<string>? OfferwallCreditsFailed;

    public static IAdFilmPresenter? Presenter { get; set; }

    /// <summary>Gives the bearer token of the signed-in account, or null when nobody is signed in.</summary>
    public static Func<Task<string?>>? AccountToken { get; set; }

    public static string AppKey { get; private set; } = "";

    /// <summary>The game's own id of the player, for the mediation's reports.</summary>
    public static string UserId { get; private set; } = "";

    public static bool HasConsent { get; set; }

    /// <summary>The device's advertising id; a desktop has none, so it is empty.</summary>
    public static string AdvertiserId => "";

    public static bool IsRewardedVideoAvailable
    {
        get
        {
            lock (Gate)
            {
                return heldFill is not null && !showing;
            }
        }
    }

    public static void SetUserId(string userId) => UserId = userId;

    private static string Url(string path) => $"{Settings.Get("Services.Url")}/ads/{path}";

    /// <summary>Starts holding a film. The first availability report follows from a pool thread.</summary>
    public static void Init(string appKey)
    {
        AppKey = appKey;
        Fill();
    }

    /// <summary>
    /// Asks the services for a film unless one is held or on its way; an unfilled request leaves none available. Until the
    /// offer wall is known to be available it is asked about again too, so that both come back once the services do.
    /// </summary>
    public static void RequestFill()
    {
        if (!offerwallAvailable)
        {
            RefreshOfferwall();
        }

        Fill();
    }

    /// <summary>Called on the main thread: plays the held film, or reports why it cannot.</summary>
    public static void ShowRewardedVideo()
    {
        var fill = TakeFill(out var error);
        if (fill is null)
        {
            Raise(() => RewardedVideoShowFailed?.Invoke(error!));
            RequestFill();
            return;
        }

        var film = fill["film"]?.GetValue<string>() ?? "";
        var ended = false;
        Raise(() => RewardedVideoOpened?.Invoke());
        Presenter!.Present(film, () => ended = true, () => Finish(fill, ended));
    }

    /// <summary>Asks the services for the offer wall's credits; the answer comes back as credited or as failed.</summary>
    public static void GetOfferwallCredits() => _ = Task.Run(CreditsAsync);

    private static async Task CreditsAsync()
    {
        var answer = await ExchangeAsync("offerwall/credits", []);
        if (answer is not { Succeeded: true, Reply: { } reply })
        {
            var reason = answer?.Reason ?? "Nobody is signed in.";
            Raise(() => OfferwallCreditsFailed?.Invoke(reason));
            return;
        }

        var credits = new Dictionary<string, object>
        {
            ["credits"] = reply["credits"]?.GetValue<int>() ?? 0,
            ["totalCredits"] = reply["totalCredits"]?.GetValue<int>() ?? 0,
            ["totalCreditsFlag"] = reply["totalCreditsFlag"]?.GetValue<bool>() ?? false,
        };
        // A report without new credits still tells the game the account's total, from which later credits are counted.
        Raise(() => OfferwallAdCredited?.Invoke(credits));
    }

    private static JsonObject? TakeFill(out AdShowError? error)
    {
        lock (Gate)
        {
            error = (Presenter, heldFill, showing) switch
            {
                (null, _, _) => new AdShowError(AdShowError.NoPresenter, "Nothing can show a film."),
                (_, null, _) when capped => new AdShowError(AdShowError.CappedForToday, "No more films today."),
                (_, null, _) or (_, _, true) => new AdShowError(AdShowError.NoFill, "No film to show."),
                _ => null,
            };
            if (error is not null)
            {
                return null;
            }

            (showing, var fill, heldFill) = (true, heldFill, null);
            return fill;
        }
    }

    private static void Finish(JsonObject fill, bool ended)
    {
        lock (Gate)
        {
            showing = false;
        }

        if (ended)
        {
            Raise(() => RewardedVideoRewarded?.Invoke("DefaultRewardedVideo"));
        }

        Raise(() => RewardedVideoClosed?.Invoke());
        _ = Task.Run(() => ReportShownAsync(fill["fillId"]?.GetValue<string>() ?? "", ended));
        RequestFill();
    }

    private static void Fill()
    {
        lock (Gate)
        {
            if (heldFill is not null || filling)
            {
                return;
            }

            filling = true;
        }

        _ = Task.Run(FillAsync);
    }

    private static async Task FillAsync()
    {
        var answer = await ExchangeAsync("fill", new JsonObject { ["adPoint"] = "DefaultRewardedVideo" });
        var filled = answer is { Succeeded: true, Reply: { } reply } && reply["filled"]?.GetValue<bool>() == true;
        lock (Gate)
        {
            (filling, heldFill) = (false, filled ? answer!.Reply : null);
            capped = !filled && answer?.Reply?["reason"]?.GetValue<string>() == "capped";
        }

        if (answer is { Succeeded: false })
        {
            EngineLog.Warning($"No rewarded film: {answer.Reason}");
        }

        Raise(() => RewardedVideoAvailabilityChanged?.Invoke(filled));
    }

    private static async Task ReportShownAsync(string fillId, bool completed)
    {
        var answer = await ExchangeAsync("shown", new JsonObject { ["fillId"] = fillId, ["completed"] = completed });
        if (answer is { Succeeded: false })
        {
            EngineLog.Warning($"Could not report a film as shown: {answer.Reason}");
        }
    }

    private static async Task<JsonExchange?> ExchangeAsync(string path, JsonObject body)
    {
        var token = AccountToken is null ? null : await AccountToken();
        if (token is null)
        {
            return null;
        }

        return await JsonExchange.PostAsync(Url(path), body, new Dictionary<string, string> { ["Authorization"] = "Bearer " + token });
    }

    /// <summary>Reports go out one after another from the pool, in the order in which they were raised.</summary>
    private static void Raise(Action report)
    {
        lock (Gate)
        {
            reports = reports.ContinueWith(_ => report(), TaskScheduler.Default);
        }
    }

    private static void Reset()
    {
        lock (Gate)
        {
            (heldFill, capped, filling, showing) = (null, false, false, false);
        }

        (Presenter, AccountToken, AppKey, UserId, HasConsent) = (null, null, "", "", false);
        (RewardedVideoAvailabilityChanged, RewardedVideoOpened, RewardedVideoRewarded, RewardedVideoClosed, RewardedVideoShowFailed) = (null, null, null, null, null);
        (OfferwallAdCredited, OfferwallCreditsFailed) = (null, null);
        (OfferwallAvailabilityChanged, OfferwallOpened, OfferwallClosed, OfferwallShowFailed, OfferwallPresenter) = (null, null, null, null, null);
        offerwallAvailable = false;
        offerwallRun++;
    }
}
