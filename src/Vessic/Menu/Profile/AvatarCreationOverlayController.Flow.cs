/*
 * Drives the profile screen from its opening to its end: OnStart subscribes to notifications and
 * chooses between the display for a new player and the one for a known player. SetSignedInState
 * then adapts the buttons and the right to leave whenever a provider's authentication changes.
 * SignIn, SignOut and StartWithoutSignin hand over to the sign-in dialogs, while Confirm submits
 * the choice directly. The observers collected in OnStart are removed in OnDestroy.
 */
using Network;
using Trellon.DependencyInjection;
using Trellon.Saving;
using Trellon.Util;
using Tutorials;
using UserData;

namespace Menu;

public partial class AvatarCreationOverlayController
{
    [InjectedProperty]
    public TutorialManager TutorialManager { get; set; } = null!;

    protected override void OnStart()
    {
        base.OnStart();
        Name.CharacterLimit = MaxNameLength;
        NotificationCenter.DefaultCenter.PostNotification(AvatarCreationOverlayOpenedString, this);
        Observe(notification => SetSignedInState((IdentityProvider)notification.Sender!), IdentityProvider.AuthenticationChangedNotification);
        // A reloaded save makes what is on screen out of date, so the object is destroyed
        // directly, past the checks in DismissOverlay.
        Observe(_ => DestroyAtOnce(), "SaveManagerDataDidReload");
        Observe(_ => DismissOverlay(), "Purchase Resulted In Trip To Pro Shop");
        TooltipTutorials.TryRunOneTimeTutorial(TutorialSaveManager.Tutorial.AvatarSelectionOverlay).FireAndForget();
        var hasSetProfile = SaveGame.ClubhouseManager.HasSetProfile;
        var anyAuthenticated = _identityProviders.Any(provider => provider.Authenticated);
        DebugLog($"Starting Avatar Creation Overlay. hasSetProfile: {hasSetProfile}; anyAuthenticated: {anyAuthenticated}");
        // Friends are kept with the profile on the server: before there is one, the list could only fail to load.
        FriendsButton?.SetActive(hasSetProfile);
        if (hasSetProfile)
        {
            // The saved name passes through the replacer, and the result is cut because a
            // replacement may be longer than the field allows.
            NameReplacer.CheckNameReplacement(Profile.Name!, out var name);
            Name.Text = Cut(name);
            DebugLog(name);
            DebugLog("Profile is previously set. Setting up display for existing user.");
        }
        else if (!anyAuthenticated)
        {
            DebugLog("Profile is not previously set. Setting up display for new user. Cannot Dismiss");
            newUser = true;
            CanDismissWithEscape = false;
            CloseButtonObject?.SetActive(false);
            SignInButtons.ForEach(button => button.ButtonObject.SetActive(true));
            SignOutButtons.ForEach(button => button.ButtonObject.SetActive(false));
            DontSignInButton.SetActive(true);
            UpdateButton.SetActive(false);
            // SetSignedInState would show the update button and hide DontSignInButton, undoing
            // this setup, so it must not run for a new player.
            return;
        }

        // Also reached without a profile when a provider is authenticated. Leaving stays barred
        // then, because SetSignedInState ties it to HasSetProfile.
        Array.ForEach(_identityProviders, SetSignedInState);
        AttachArrowsSoon();
    }

    protected override void OnDestroy()
    {
        // The notification center outlives this screen, so observers left behind would go on
        // calling into a destroyed object.
        observers.ForEach(observer => NotificationCenter.DefaultCenter.RemoveObserver(observer));
        base.OnDestroy();
    }

    public void SetSignedInState(IdentityProvider provider)
    {
        // A notification can still arrive after the object is destroyed, when its buttons must not
        // be touched.
        if (IsDestroyed)
        {
            return;
        }

        UpdateButton.SetActive(true);
        SetButtonIdle();
        DontSignInButton.SetActive(false);
        DebugLog("Authentication state is " + provider.AuthenticationState);
        var signedIn = provider.AuthenticationState == IdentityProvider.State.Authenticated;
        Get(SignInButtons, provider)?.SetActive(!signedIn);
        Get(SignOutButtons, provider)?.SetActive(signedIn);
        // False when signed in or signed in at an earlier time, true in the other states. SignIn
        // reads it to decide whether the form has to be valid first.
        newUser = !signedIn && provider.AuthenticationState != IdentityProvider.State.PreviouslyAuthenticated;
        CanDismissWithEscape = SaveGame.ClubhouseManager.HasSetProfile;
        CloseButtonObject?.SetActive(CanDismissWithEscape);
        // Only an empty field is filled, so a name the player typed or saved is kept.
        if (signedIn && Name.Text.Length == 0 && provider is IdentityProviderFacebook)
        {
            Name.Text = Cut(provider.ShortHumanReadableIdentity ?? "");
            DebugLog(Name.Text);
        }
    }

    /// <summary>
    /// Returns null when the list has no button for the provider, which callers skip with a
    /// null-conditional call.
    /// </summary>
    public SceneObject? Get(List<ProviderSpecificButton> buttons, IdentityProvider provider) =>
        buttons.FirstOrDefault(button => button.ProviderKey == provider.ProviderKey)?.ButtonObject;

    public void SignIn(string providerKey)
    {
        if (GetIdentityProvider(providerKey) is not { } provider)
        {
            DebugLog("Trying to log in. No identity provider found for key " + providerKey);
            return;
        }

        // No dialog is needed here, so the choice is submitted at once; Submit does its own
        // validation.
        if (provider.Authenticated)
        {
            DebugLog("Already authenticated. Immediately signing in");
            SetSignedInState(provider);
            Submit();
            return;
        }

        // A new player may sign in before filling in the form. Others need a valid name and avatar
        // first, and then get the full flow if they were signed in before, or the abbreviated one
        // if not.
        SigninFlowType type;
        if (newUser)
        {
            type = SigninFlowType.OnStartSignin;
        }
        else if (!Validate())
        {
            DebugLog("Not signing in/out because we are not authenticated, not a new user, and have not entered a valid info");
            return;
        }
        else
        {
            type = provider.AuthenticationState == IdentityProvider.State.PreviouslyAuthenticated ? SigninFlowType.Full : SigninFlowType.Abbreviated;
        }

        DebugLog("Starting flow type " + type);
        SigninDialogManager.DisplaySigninDialog(SaveGame, type, HighPriorityGameMessages.Queue, null, provider);
    }

    public void SignOut(string providerKey)
    {
        if (GetIdentityProvider(providerKey) is not { } provider)
        {
            DebugLog("Trying to log out. No identity provider found for key " + providerKey);
            return;
        }

        if (!provider.Authenticated)
        {
            DebugLog("Not signing out because we are not signed in");
            return;
        }

        DebugLog("Signing out");
        SigninDialogManager.DisplaySigninDialog(SaveGame, SigninFlowType.Abbreviated, HighPriorityGameMessages.Queue, null, provider);
    }

    public void StartWithoutSignin()
    {
        if (Validate())
        {
            DebugLog("Starting flow type " + SigninFlowType.OnStartNoSignin);
            // Submit is passed as a callback for the dialog to call. It validates again, since the
            // form may have changed or the screen may be gone by then.
            SigninDialogManager.DisplaySigninDialog(SaveGame, SigninFlowType.OnStartNoSignin, HighPriorityGameMessages.Queue, Submit, null);
        }
    }

    public void Confirm()
    {
        if (updateButtonIdle)
        {
            Submit();
            return;
        }

        UpdateButtonFailure.TriggerAll();
        ToastManager.PopToast("No changes made.");
    }

    private void Observe(NotificationCenter.NotificationHandler handler, string name)
    {
        observers.Add(NotificationCenter.DefaultCenter.AddObserver(handler, name));
    }

    private void DestroyAtOnce()
    {
        // The save can reload again before the screen is gone, so a second destroy is avoided.
        if (!IsDestroyed)
        {
            SceneObject.Destroy();
        }
    }
}
