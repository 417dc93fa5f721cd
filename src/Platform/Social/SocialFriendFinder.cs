using System.Text.Json.Nodes;
using Platform.Http;

namespace Platform.Social;

/// <summary>
/// One opening of the friend finder. It stays open as the network's own finder does: over a name the network does not know,
/// saying so; after a request, saying what became of it; and over the requests others have sent, each accepted by asking
/// back or declined. Closing it answers once: with the last request sent, or as cancelled when none was.
/// </summary>
internal sealed class SocialFriendFinder(ISocialFriendFinderPresenter presenter, Func<string, string> url, string accessToken, Action<SocialFriendFinderResult?> callback)
{
    private static readonly SocialFriendRequest[] NoRequests = [];

    private string? lastSent;

    private Dictionary<string, string> Headers => new() { ["Authorization"] = "Bearer " + accessToken };

    private bool StillShown => SocialSdk.FriendFinderPresenter == presenter;

    public void Open() => _ = ShowAsync("", null, null);

    private async Task ShowAsync(string typed, string? refusal, string? outcome)
    {
        var requests = await RequestsAsync();
        if (!StillShown)
        {
            Finish();
            return;
        }

        presenter.PresentFriendFinder(new SocialFriendFinderPage(typed, refusal, outcome, requests, lastSent is not null), Chosen);
    }

    /// <summary>The requests waiting for the person; none when the network cannot say, which leaves the finder usable.</summary>
    private async Task<IReadOnlyList<SocialFriendRequest>> RequestsAsync()
    {
        var answer = await JsonExchange.GetAsync(url("requests"), Headers);
        if (!answer.Succeeded || answer.Reply!["requests"] is not JsonArray listed)
        {
            return NoRequests;
        }

        return [.. listed.OfType<JsonObject>().Select(asker => new SocialFriendRequest(asker["id"]!.ToString(), asker["name"]!.ToString()))];
    }

    private void Chosen(SocialFriendFinderChoice? choice)
    {
        if (choice is null || string.IsNullOrWhiteSpace(choice.Name))
        {
            Finish();
            return;
        }

        _ = choice.Decline ? DeclineAsync(choice.Name.Trim()) : AskAsync(choice.Name.Trim());
    }

    private void Finish() => callback(lastSent is null
        ? new SocialFriendFinderResult(null, Cancelled: true, "")
        : new SocialFriendFinderResult(null, Cancelled: false, lastSent));

    private async Task AskAsync(string name)
    {
        var answer = await JsonExchange.PostAsync(url("friendFinder"), new JsonObject { ["name"] = name }, Headers);
        if (answer.Unreachable)
        {
            presenter.CloseFriendFinder();
            callback(null);
            return;
        }

        if (!answer.Succeeded)
        {
            Refused(name, answer.Reason);
            return;
        }

        lastSent = answer.Reply!.ToJsonString();
        await ShowAsync("", null, Outcome(answer.Reply, name));
    }

    private void Refused(string name, string reason)
    {
        if (StillShown)
        {
            _ = ShowAsync(name, reason, null);
            return;
        }

        callback(lastSent is null ? new SocialFriendFinderResult(reason, Cancelled: false, "") : new SocialFriendFinderResult(null, Cancelled: false, lastSent));
    }

    private async Task DeclineAsync(string name)
    {
        var answer = await JsonExchange.PostAsync(url("requests/decline"), new JsonObject { ["name"] = name }, Headers);
        var outcome = answer.Succeeded ? $"You declined {name}'s request." : null;
        await ShowAsync("", answer.Succeeded ? null : answer.Reason, outcome);
    }

    /// <summary>What became of a request, in the network's words.</summary>
    private static string Outcome(JsonObject reply, string typed)
    {
        var name = reply["name"] is JsonValue known ? known.ToString() : typed;
        return reply["state"]?.ToString() switch
        {
            "friends" => $"You and {name} are now friends.",
            "already" => $"You and {name} are already friends.",
            _ => $"Request sent to {name}. You become friends once they ask for you too.",
        };
    }
}
