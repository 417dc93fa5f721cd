using Ormel.UI;
using Platform.Social;
using Trellon.Messages;

namespace Network;

/// <summary>
/// The social network's sign-in, drawn by the game: it asks for a name and a password and says that they go only to the
/// game's own services.
/// </summary>
[UpdateOrder(BackKeyOrder.SystemAlert)]
public sealed class SocialSignInWindow : SocialAnswerWindow<SocialCredentials>
{
    public new TextField Name = null!;
    public TextField Password = null!;
    public Button SignIn = null!;

    public void Show(string suggestedName, Action<SocialCredentials?> onAnswer)
    {
        AnswerTo(onAnswer);
        Name.Text = suggestedName;
        Name.Submitted += _ => Confirm();
        Password.Submitted += _ => Confirm();
    }

    public void Confirm()
    {
        if (!string.IsNullOrWhiteSpace(Name.Text) && Password.Text.Length > 0)
        {
            Close(new SocialCredentials(Name.Text.Trim(), Password.Text));
        }
    }
}
