using System.Text.Json.Nodes;

namespace Platform.Ads;

public static partial class AdMediation
{
    private static volatile bool offerwallAvailable;
    private static volatile int offerwallRun;

    public static event Action<bool>? OfferwallAvailabilityChanged;

    public static event Action? OfferwallOpened;

    public static event Action? OfferwallClosed;

    public static event Action<string>? OfferwallShowFailed;

    public static IOfferwallPresenter? OfferwallPresenter { get; set; }

    /// <summary>Whether the services have offers for the signed-in account.</summary>
    public static bool IsOfferwallAvailable => offerwallAvailable;

    /// <summary>Asks the services whether there are offers; the answer comes back as an availability report.</summary>
    public static void RefreshOfferwall()
    {
        var askedIn = offerwallRun;
        _ = Task.Run(async () =>
        {
            var available = await OffersAsync() is [_, ..];

            // An answer to a question asked before the game was reset belongs to nobody now.
            if (askedIn != offerwallRun)
            {
                return;
            }

            offerwallAvailable = available;
            Raise(() => OfferwallAvailabilityChanged?.Invoke(available));
        });
    }

    /// <summary>Called on the main thread: shows the offers of the signed-in account, or reports why it cannot.</summary>
    public static void ShowOfferwall()
    {
        if (OfferwallPresenter is not { } presenter)
        {
            Raise(() => OfferwallShowFailed?.Invoke("Nothing can show the offer wall."));
            return;
        }

        _ = Task.Run(async () =>
        {
            if (await OffersAsync() is not [_, ..] offers)
            {
                Raise(() => OfferwallShowFailed?.Invoke("There are no offers to show."));
                return;
            }

            Raise(() => OfferwallOpened?.Invoke());
            MainThread.Post(() => presenter.Present(offers, CompleteOfferAsync, () => Raise(() => OfferwallClosed?.Invoke())));
        });
    }

    private static async Task<bool> CompleteOfferAsync(string offer)
    {
        var answer = await ExchangeAsync("offerwall/complete", new JsonObject { ["offer"] = offer });
        return answer is { Succeeded: true, Reply: { } reply } && reply["booked"]?.GetValue<bool>() == true;
    }

    private static async Task<List<OfferwallOffer>?> OffersAsync()
    {
        var answer = await ExchangeAsync("offerwall/offers", []);
        if (answer is not { Succeeded: true, Reply: { } reply })
        {
            return null;
        }

        return [.. (reply["offers"] as JsonArray ?? []).OfType<JsonObject>().Select(Offer)];
    }

    private static OfferwallOffer Offer(JsonObject offer) => new(
        offer["id"]?.GetValue<string>() ?? "",
        offer["credits"]?.GetValue<int>() ?? 0,
        offer["title"]?.GetValue<string>() ?? "",
        offer["task"]?.GetValue<string>() ?? "",
        offer["completed"]?.GetValue<bool>() == true);
}
