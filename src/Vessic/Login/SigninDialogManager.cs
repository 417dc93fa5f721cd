namespace Network;

// TODO(accounts): the dialogs; every flow ends at once
/// <summary>Starts the sign-in flows.</summary>
public class SigninDialogManager : ISigninDialogManager
{
    public void DisplaySigninDialog(SaveGame saveGame, SigninFlowType flowType, MessageQueue queue, Action? onComplete, IdentityProvider provider) =>
        onComplete?.Invoke();

    public void DisplayMultiIdentityProviderSigninDialog(SaveGame saveGame, MessageQueue queue, IdentityProvider[] providers)
    {
    }
}
