using Platform.Accounts;
using Trellon.Saving;

namespace Trellon.Util.Net;

public partial class FirebaseAuthService
{
    private const string BaseProviderId = "firebase";

    private static Exception Innermost(Exception error) => error.InnerException is { } inner ? Innermost(inner) : error;

    private async Task<IFirebaseUser?> LinkIdentityAsync(IdentityProvider provider)
    {
        var user = User!;
        var credential = await GetCredentialAsync(provider, useRefresh: false);
        IFirebaseUser? result = user;
        if (credential is not null && !user.ProviderData.Contains(credential.ProviderId))
        {
            DebugLog("Attaching credentials to existing user");
            try
            {
                result = await AttachAsync(user, provider, credential);
            }
            catch (Exception error) when (Innermost(error) is AccountException { ErrorCode: AccountException.CredentialInUse })
            {
                if (user.ProviderData is not ([] or [BaseProviderId]))
                {
                    DebugLog($"Credentials already attached to another user. Current user is not anonymous ({string.Join(",", user.ProviderData)}). Throwing exception");
                    throw;
                }

                DebugLog("Credentials already attached to another user. Current user is anonymous. Switching to other user");
                auth.SignOut();
                User = null;
                return await SignInFirstTime(provider);
            }
            catch (Exception error) when (Innermost(error) is AccountException { ErrorCode: AccountException.RecentSignInRequired })
            {
                await user.ReauthenticateAsync(credential);
                throw;
            }
        }
        else if (credential is not null)
        {
            DebugLog("Ignoring attempt to attach credential when one already exists of the same type");
        }

        if (UserId is { Length: > 0 } id)
        {
            Preferences.SetString(UserIdPreference, id);
        }

        DebugLog("Fetching Firebase token for existing user");
        Token = result is null ? Token : await result.TokenAsync(forceRefresh: false);
        return result;
    }

    /// <summary>An existing e-mail account is signed in to, which switches to it; every other credential is linked.</summary>
    private Task<IFirebaseUser?> AttachAsync(IFirebaseUser user, IdentityProvider provider, AccountCredential credential) =>
        provider is IdentityProviderEmailPassword { CreateNewUser: false }
            ? auth.SignInWithEmailAndPasswordAsync(provider.Identity ?? "", provider.Token ?? "")
            : user.LinkWithCredentialAsync(credential);

    private async Task<IFirebaseUser?> SignInFirstTime(IdentityProvider provider)
    {
        IFirebaseUser? user;
        if (provider is IdentityProviderEmailPassword { CreateNewUser: true })
        {
            DebugLog("Creating new user with email and password");
            user = await auth.CreateUserWithEmailAndPasswordAsync(provider.Identity ?? "", provider.Token ?? "");
        }
        else if (provider.IsAnonymous)
        {
            DebugLog("Signing in anonymously");
            user = await auth.SignInAnonymouslyAsync();
        }
        else
        {
            DebugLog("Signing in with credentials");
            user = await SignInWithCredentialsFromIdentity(provider);
        }

        if (user is null)
        {
            DebugLog($"User not signed in from identity provider {provider}!");
            return null;
        }

        DebugLog("Fetching Firebase token for new user");
        Token = await user.TokenAsync(forceRefresh: false);
        return user;
    }

    private async Task<IFirebaseUser?> SignInWithCredentialsFromIdentity(IdentityProvider provider)
    {
        try
        {
            return await auth.SignInWithCredentialAsync((await GetCredentialAsync(provider, useRefresh: false))!);
        }
        catch (Exception error) when (Innermost(error) is AccountException { ErrorCode: AccountException.InvalidCredential })
        {
            DebugLog($"Invalid credential from provider with key {provider.ProviderKey}. Re-attempting sign in with new credentials.");
            return await auth.SignInWithCredentialAsync((await GetCredentialAsync(provider, useRefresh: true))!);
        }
    }

    /// <summary>The platform's credential for the provider's account; none for an anonymous one.</summary>
    private async Task<AccountCredential?> GetCredentialAsync(IdentityProvider provider, bool useRefresh)
    {
        var token = useRefresh ? await provider.RefreshTokenAsync() : provider.Token;
        return provider switch
        {
            IdentityProviderAnonymous => null,
            IdentityProviderFacebook => new AccountCredential(AccountCredential.FacebookProviderId, token ?? ""),
            IdentityProviderEmailPassword email => EmailCredential(email.Identity, token),
            _ => throw new NotSupportedException($"Adding provider {provider} not supported"),
        };
    }

    /// <summary>With an account already open, an e-mail credential needs both the address and the password.</summary>
    private AccountCredential? EmailCredential(string? email, string? password) =>
        User is not null && (string.IsNullOrEmpty(email) || string.IsNullOrEmpty(password))
            ? null
            : new AccountCredential(AccountCredential.EmailProviderId, password ?? "", email ?? "");
}
