using Ormel.UI;
using Trellon.Messages;

namespace Network;

/// <summary>The social network's friend finder, drawn by the game: the player names the person to add.</summary>
[UpdateOrder(BackKeyOrder.SystemAlert)]
public sealed class SocialFriendFinderWindow : Component
{
    public new TextField Name = null!;
    public Label Refusal = null!;

    private Action<string?>? answer;

    /// <summary>Opens with the name last typed and, under it, why the network would not take that name, when it would not.</summary>
    public void Show(string typed, string? refusal, Action<string?> onAnswer)
    {
        answer = onAnswer;
        Name.Text = typed;
        Refusal.Text = refusal ?? "";
        Refusal.SceneObject.SetActive(!string.IsNullOrEmpty(refusal));
        Name.Submitted += _ => Confirm();
    }

    public void Confirm()
    {
        if (!string.IsNullOrWhiteSpace(Name.Text))
        {
            Close(Name.Text.Trim());
        }
    }

    public void Cancel() => Close(null);

    protected override void OnUpdate()
    {
        if (Input.ConsumeBack())
        {
            Cancel();
        }
    }

    private void Close(string? typed)
    {
        SceneObject.Destroy();
        Interlocked.Exchange(ref answer, null)?.Invoke(typed);
    }
}
