/*
 * Separates a tile's controller from the card component that draws it. The controller pushes
 * texts, images, colours and states in, and the card reports back through two events.
 * HomeScreenTile implements it and runs the flip on its own clock, so the controller sets the
 * content but influences the flip only through ResetTile, RevealInstant and the block reasons.
 */
using Ormel.Graphics;
using Ormel.UI;

namespace Menu.HomeScreenTiles;

/// <summary>What a tile's controller sees of the card that shows it.</summary>
public interface IHomeScreenTile
{
    /// <summary>
    /// Raised on every update of the card, after its flip check, even while it lies on its back.
    /// </summary>
    event Action? DoUpdate;

    event Action? DoTileClicked;

    string TitleText { get; set; }

    string Subtext { get; set; }

    string QuestTitleText { get; set; }

    string QuestInstructionText { get; set; }

    string ProgressBarText { get; set; }

    string TimerText { get; set; }

    string TimerSubtext { get; set; }

    float ProgressBarFillAmount { get; set; }

    Color ProgressBarColor { get; set; }

    /// <summary>
    /// Restarts the flip delay without turning the card; a blocked card is only put on its back.
    /// </summary>
    void ResetTile();

    UiRect GetRectTransform();

    UiRect GetImageObjectRectTransform();

    Task LoadDisplayImageAsync(Func<Image, Task<Sprite?>> loader, Material? material);

    void LoadRemoteDisplayImage(string imageUrl, Action<byte[]?>? loaded);

    void LoadProgressRewardImage(Action<RawImage> loader);

    void UnsetDisplayImage();

    void SetComplete(float grayscaleAmount);

    void SetLocked(float grayscaleAmount, string lockConditions);

    void SetUnlocked();

    void SetProgressRewardImageComplete();

    void ShowRewardText(string text);

    void DisableAllDisplayGroups();

    void EnableTimerDisplayGroup();

    void EnableBannerDisplayGroup();

    void EnableProgressBarDisplayGroup();

    void EnableTrophyImageObject();

    void EnableQuestTextDisplayGroup();

    void SetQuestTitleColors(Color top, Color bottom);

    void DoQuestCompleteShake();

    void StartTimerFlasher();

    void TriggerFxFailureShake();

    void TriggerFxOverlayClose();

    void TriggerProgressCollectionFx();

    void TriggerProgressClaimableFx(bool state);

    Func<Vec3> GetProgressCollectionPosition();

    void ActivateBackgroundSheen();

    void DeactivateBackgroundSheen();

    void InstantiateOverlay(string templatePath, OverlayArea.OverlayType layer, Action<SceneObject>? onInstantiated);

    void SetEventPointIconVisible(bool visible);

    /// <summary>
    /// A reason counts once however often it is added, so one removal lifts it.
    /// </summary>
    void AddFlipBlockedReason(string reason);

    void RemoveFlipBlockedReason(string reason);

    void RevealInstant();
}
