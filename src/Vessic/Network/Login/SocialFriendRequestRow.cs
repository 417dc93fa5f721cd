using Ormel.UI;
using Platform.Social;

namespace Network;

/// <summary>One request in the social network's friend finder: who sent it, with buttons to accept or decline it.</summary>
public sealed class SocialFriendRequestRow : Component
{
    public Label Asker = null!;

    private string name = "";
    private Action<SocialFriendFinderChoice>? choose;

    public void Show(SocialFriendRequest request, Action<SocialFriendFinderChoice> onChoice)
    {
        name = request.Name;
        choose = onChoice;
        Asker.Text = request.Name;
    }

    /// <summary>Accepting is asking back: the two are friends once each has asked.</summary>
    public void Accept() => choose?.Invoke(new SocialFriendFinderChoice(name, Decline: false));

    public void Decline() => choose?.Invoke(new SocialFriendFinderChoice(name, Decline: true));
}
