namespace Menu;

public partial class StatsPulldownController
{
    public UiRect AvatarRT = null!;
    public Template<AvatarCreationOverlayController>? AvatarCreationPrefab;
    public FxPackageController FxAvatarButtonClicked = null!;
    public FxPackageController FxAvatarOverlayClosed = null!;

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

    public void AvatarClicked()
    {
        if (TutorialManager.TutorialSequenceActive)
        {
            return;
        }

        if (ClubhousePageController.Instance is { } clubhousePage && BcwInit.LoggedInUser is { } player
            && Clubhouse.CurrentClubhouse?.LocalMember is { } member && ReferenceEquals(member, player))
        {
            OpenOwnProfile(clubhousePage, member);
            return;
        }

        if (AvatarCreationPrefab is null)
        {
            ExtensionButtonClick();
        }
        else
        {
            OpenAvatarCreation(preselected: null);
        }
    }

    // The top bar can show over the card while coins fly, and a second tap must not stack another card on it.
    private static void OpenOwnProfile(ClubhousePageController clubhousePage, IClubhouseMember member)
    {
        if (!CanOpen(clubhousePage.ClubhouseMemberOverlayController.Prototype))
        {
            return;
        }

        var standing = SaveInstanceController.SaveGame.MatchmakingManager;
        Log.D($"Displaying current player stats overlay. MMR: {standing.MMR}, MMROffset: {standing.MMROffset}");
        clubhousePage.OpenOwnProfile(member);
    }

    private static bool CanOpen(OverlayController overlay) => !OverlayManager.Instance.StackContainsOverlay(overlay) && !IsGivingPack;

    // These overlays open beneath the shade, which would hide them.
    private void CloseIfExtended()
    {
        if (isExtended)
        {
            Close(ButtonTime, 0);
        }
    }
}
