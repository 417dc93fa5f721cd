namespace Network;

// TODO(accounts): the dialog that asks the player to sign back in
/// <summary>The dialogs after a failed sign-in.</summary>
public class SigninErrorFlow(
    SaveGame saveGame, SigninFlowType flowType, bool switchAccount, MessageQueue queue, Action? onComplete,
    IdentityProvider provider, ISigninDialogManager dialogs)
{
    public bool SwitchAccount => switchAccount;

    public void StartFlow() => dialogs.DisplaySigninDialog(saveGame, flowType, queue, onComplete, provider);
}
