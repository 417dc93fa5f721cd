/*
 * Checks the chosen name and avatar, writes them into the profile and sends the name to the
 * backend. With a logged-in backend user, the screen closes after the friend summary and then the
 * name have been accepted. Otherwise an anonymous login is tried, and either outcome closes the
 * screen.
 */
using Network;
using Trellon.Messages;
using UserData;

namespace Menu;

public partial class AvatarCreationOverlayController
{
    public bool Validate()
    {
        if (IsDestroyed)
        {
            return false;
        }

        // Surrounding spaces do not count: " Al " has two characters and is refused. Submit trims
        // the name in the same way.
        if (Name.Text.Trim().Length < MinNameLength)
        {
            Alert("Invalid name", string.Format("Please enter a name that is at least {0} characters long.", MinNameLength), () => Name.Select());
            return false;
        }

        if (SelectedAvatarOption?.Avatar is not { } avatar)
        {
            Alert("Missing avatar", "Please select an Avatar to represent yourself.", null);
            return false;
        }

        // The grid also lists avatars that are for sale, so one that is not owned can be selected.
        if (!SaveGame.Inventory.OwnAny(avatar.ID))
        {
            Alert("Missing avatar", "Please select an Avatar that you own.", null);
            return false;
        }

        return true;
    }

    /// <summary>Writes the choice into the save and publishes it; the screen closes once the backend has it, or cannot be reached.</summary>
    public void Submit()
    {
        if (!Validate())
        {
            return;
        }

        Array.ForEach(_identityProviders, SetSignedInState);
        NameReplacer.CheckNameReplacement(Name.Text.Trim(), out var name);
        Profile.AvatarId = SelectedAvatarOption!.Avatar!.ID;
        Profile.Name = name;
        if (BcwInit.Authenticated && BcwInit.LoggedInUser is { } player)
        {
            // The name is sent only once the summary upload has succeeded. A failure of either
            // step shows a toast and leaves the screen open for another try.
            SaveGame.Statistics.UploadSummaryFriendData(
                () => player.UpdatePlayerName(name, _ => DismissOverlay(), _ => ToastManager.PopToast("Error updating profile")),
                _ => ToastManager.PopToast("Error updating profile"));
        }
        else
        {
            // Subscribed before the login is started, so that an immediate answer is not missed.
            BcwInit.AuthenticationSuccess += OnBackendAnswered;
            BcwInit.AuthenticationFailure += OnBackendAnswered;
            BcwInitControl.BcwInit?.AuthenticateAnonymous(null, null);
            if (BcwInitControl.BcwInit is null)
            {
                // With nothing to log in through, no event would come and the screen would stay
                // open.
                OnBackendAnswered();
            }
        }

        AvatarChanged?.Invoke();
    }

    private void OnBackendAnswered()
    {
        // Both handlers go at the first answer, so a later login elsewhere does not call into this
        // screen.
        BcwInit.AuthenticationSuccess -= OnBackendAnswered;
        BcwInit.AuthenticationFailure -= OnBackendAnswered;
        // A new player was barred from leaving, so the bar is lifted before the dismissal.
        AlwaysAllowDismiss();
        DismissOverlay();
    }

    private void Alert(string title, string text, Action? onDismissal) => MessageQueueManager.GameMessages.QueueAlert(text, title, onDismissal);
}
