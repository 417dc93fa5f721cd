namespace Network;

// TODO(accounts): the other flows
/// <summary>Leads the player through signing in and out.</summary>
public interface ISigninDialogManager
{
    void DisplaySigninDialog(SaveGame saveGame, SigninFlowType flowType, MessageQueue queue, Action? onComplete, IdentityProvider provider);

    void DisplayMultiIdentityProviderSigninDialog(SaveGame saveGame, MessageQueue queue, IdentityProvider[] providers);
}
