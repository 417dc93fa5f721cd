using Trellon.Messages;
using Trellon.Saving;
using UserData;

namespace Network;

/// <summary>Leads the player through signing in, back in after an error, switching accounts and signing out.</summary>
public interface ISigninDialogManager
{
    /// <summary>The first-start sign-in with the social provider among <paramref name="providers"/>.</summary>
    void DisplayMultiIdentityProviderSigninDialog(SaveGame saveGame, MessageQueue queue, IdentityProvider[] providers);

    /// <summary>Chooses the flow for the type and the provider's state, and starts it.</summary>
    void DisplaySigninDialog(SaveGame saveGame, SigninFlowType flowType, MessageQueue queue, Action? onComplete, IdentityProvider? provider);
}
