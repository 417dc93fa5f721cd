using Ormel.UI;
using Trellon.Messages;

namespace Network;

/// <summary>The social network's friend finder, drawn by the game: the player names the person to add.</summary>
[UpdateOrder(BackKeyOrder.SystemAlert)]
public sealed class SocialFriendFinderWindow : SocialAnswerWindow<string>
{
    public new TextField Name = null!;
    public Label Refusal = null!;

    /// <summary>Opens with the name last typed and, under it, why the network would not take that name, when it would not.</summary>
    public void Show(string typed, string? refusal, Action<string?> onAnswer)
    {
        AnswerTo(onAnswer);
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
}
