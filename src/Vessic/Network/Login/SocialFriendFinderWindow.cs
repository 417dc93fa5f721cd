using Ormel.UI;
using Platform.Social;
using Trellon.Messages;

namespace Network;

/// <summary>
/// The social network's friend finder, drawn by the game: the player names the person to add, reads what became of the last
/// request, and answers the requests that others have sent. It stays up from one page to the next, so that it arrives once.
/// </summary>
[UpdateOrder(BackKeyOrder.SystemAlert)]
public sealed class SocialFriendFinderWindow : SocialAnswerWindow<SocialFriendFinderChoice>
{
    /// <summary>The most requests listed at once, so that the window keeps its size; the others show as these are answered.</summary>
    public const int MaxListedRequests = 4;

    public new TextField Name = null!;
    public Label Refusal = null!;
    public Label Outcome = null!;
    public SceneObject Requests = null!;
    public Transform RequestList = null!;
    public Template<SocialFriendRequestRow> RequestRow = null!;
    public Label MoreRequests = null!;
    public SceneObject CancelButton = null!;
    public SceneObject DoneButton = null!;

    /// <summary>Shows the page: the name last typed, the network's word on it, what became of the last answer, and the requests waiting.</summary>
    public void Show(SocialFriendFinderPage page, Action<SocialFriendFinderChoice?> onAnswer)
    {
        if (!AnswerTo(onAnswer))
        {
            return;
        }

        Name.Text = page.Typed;
        Say(Refusal, page.Refusal);
        Say(Outcome, page.Outcome);
        CancelButton.SetActive(!page.Sent);
        DoneButton.SetActive(page.Sent);
        ListRequests(page.Requests);
    }

    public void Confirm()
    {
        if (!string.IsNullOrWhiteSpace(Name.Text))
        {
            Hand(new SocialFriendFinderChoice(Name.Text.Trim(), Decline: false));
        }
    }

    protected override void OnCreate() => Name.Submitted += _ => Confirm();

    private static void Say(Label label, string? text)
    {
        label.Text = text ?? "";
        label.SceneObject.SetActive(!string.IsNullOrEmpty(text));
    }

    private void ListRequests(IReadOnlyList<SocialFriendRequest> requests)
    {
        ClearRequests();
        Requests.SetActive(requests.Count > 0);
        foreach (var request in requests.Take(MaxListedRequests))
        {
            RequestRow.Instantiate(RequestList).Show(request, Hand);
        }

        var more = requests.Count - MaxListedRequests;
        Say(MoreRequests, more > 0 ? $"{more} more waiting: answer these to see them." : null);
    }

    /// <summary>Takes down the last page's rows; hidden at once, they go at the end of the frame.</summary>
    private void ClearRequests()
    {
        foreach (var row in RequestList.Children.ToArray())
        {
            row.SceneObject.SetActive(false);
            row.SceneObject.Destroy();
        }
    }
}
