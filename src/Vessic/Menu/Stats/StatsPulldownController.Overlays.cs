using GameEffects;
using Network;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Util;
using Tutorials;
using UserData;

namespace Menu;

public partial class StatsPulldownController
{
    public UiRect AvatarRT = null!;
    public Template<AvatarCreationOverlayController>? AvatarCreationPrefab;
    public FxPackageController FxAvatarButtonClicked = null!;
    public FxPackageController FxAvatarOverlayClosed = null!;

    private readonly MenuArtAhead artAhead = new();

    public void OpenAvatarCreation(Avatar? preselected) => OpenAvatarCreation(null, preselected, null);

    public void OpenAvatarCreation(Action? onDismiss, Avatar? preselected = null, UiRect? from = null)
    {
        if (AvatarCreationPrefab is null || !CanOpen(AvatarCreationPrefab.Prototype))
        {
            return;
        }

        FxAvatarButtonClicked.TriggerAll();
        CloseIfExtended();
        var overlay = OverlayManager.CreateOverlay(AvatarCreationPrefab);
        overlay.PromptSlicedBackground(from ?? AvatarRT, 0.95f);
        overlay.PromptOverlayStreaks();
        overlay.SetBackgroundStartDelay(0.1f);
        overlay.OnDismiss += FxAvatarOverlayClosed.TriggerAll;
        overlay.OnDismiss += onDismiss;
        overlay.Setup(preselected);
    }

    /// <summary>
    /// Opens the player's own profile: the backend's own member while signed in, else the profile kept in the save. The
    /// profile holds the way to the avatar, the name and signing in.
    /// </summary>
    public void AvatarClicked()
    {
        if (TutorialManager.TutorialSequenceActive)
        {
            return;
        }

        // The profile is the clubhouse page's, and it is built with the menu; without it there is nothing to open.
        if (ClubhousePageController.Instance?.ClubhouseMemberOverlayController is not { } template || !CanOpen(template.Prototype))
        {
            return;
        }

        var standing = SaveInstanceController.SaveGame.MatchmakingManager;
        Log.D($"Displaying current player stats overlay. MMR: {standing.MMR}, MMROffset: {standing.MMROffset}");
        CloseIfExtended();
        var overlay = DI.Instantiate(template, OverlayManager.Instance.OverlayFromMenuTransform!);
        overlay.Setup(BcwInit.Authenticated ? BcwInit.LoggedInUser : null, interactive: true);
    }

    private static bool CanOpen(OverlayController overlay) => !OverlayManager.Instance.StackContainsOverlay(overlay) && ScreensMayOpen;

    // These overlays open beneath the shade, which would hide them.
    private void CloseIfExtended()
    {
        if (isExtended)
        {
            Close(ButtonTime, 0);
        }
    }
}
