using Cards;
using Menu;
using RedaRuzaRavi;
using RedaRuzaRavi.HomeScreenTiles;
using Trellon.Util;
using static Menu.NavigationDotViewModel;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace Tutorials;

public partial class TutorialManager
{
    private const string CardInspectionOpenedNotification = "Card Inspection Overlay Opened";
    private const float PackWaitSeconds = 0.25f;

    public TutorialScript? TutorialScriptFromQuestResult { get; private set; }

    public void LaunchQuestRewardTriggeredTutorial(Action? onComplete)
    {
        var isSpotlight = CanLaunchSpotlightOnPlayButton;
        TutorialScriptFromQuestResult = isSpotlight ? new TutorialScriptPlayButtonSpotlight() : NextQuestScript(onComplete);
        if (TutorialScriptFromQuestResult is not null)
        {
            // These lessons are taught on the menu itself. A screen that the player opened while the reward was shown would
            // take the swipe they ask for, under a click block that leaves no way to close it; so would the shade pulled
            // down over it, which also keeps that screen from closing.
            StatsPulldownController.Instance.OrNull()?.Retract();
            OverlayManager.Instance.OrNull()?.DismissAllOverlays(dismissThroughTutorial: true);
        }

        if (Run(TutorialScriptFromQuestResult, onComplete) && isSpotlight)
        {
            // That script takes no callback and leads out of the menu, where its queue is dropped; the home prompts go on.
            onComplete?.Invoke();
        }
    }

    public void LaunchQuestCompletionTriggeredTutorial(Action? onComplete) => Run(
        CanLaunchCollectFirstQuestReward ? new TutorialScriptCollectFirstQuestReward(SaveGame, questManager, onComplete) : null,
        onComplete);

    public void LaunchBagBuildingTutorial(Action? onComplete)
    {
        // The lesson asks for a drag on the collection page; a pack or an overlay on show would lie over the page and take
        // that drag. One made in this very frame counts too, though it joins the overlays' stack only in its first frame.
        if (CanLaunchBagBuilding && (CardPackQueueView.Instance.OrNull() is { BlocksSequence: true } || OverlayIsUp))
        {
            ThreadingUtil.Instance.RunLater(() => LaunchBagBuildingTutorial(onComplete), PackWaitSeconds);
            return;
        }

        // Off the menu, on a hole, there is no collection to drag from: the lesson is not begun, and is asked for again later.
        Run(
            CanLaunchBagBuilding && Page(PageType.Inventory) is { } collection
                ? new TutorialScriptBagBuilding(Data.DraggedClub!, Data.DragTargetSlot, collection, onComplete)
                : null,
            onComplete);
    }

    public bool LaunchPageBlockerTutorial(MenuPageBlocker blocker) => !Seen(Tutorial.MenuPageBlocker)
        && Run(new TutorialScriptPageBlocker(questManager.ActiveQuestTileControllers.FirstOrDefault(), blocker, SaveGame));

    /// <returns>Whether an explanation of the quest's kind was started.</returns>
    public bool CheckForQuestTypeTutorial(IQuestTileController tile, SceneObject target) => Run(tile.Quest.Type switch
    {
        QuestType.AccumulateExperience when !Seen(Tutorial.LevelUpQuestExplanation) => new TutorialScriptExplainLevelUpQuest(target, true),
        QuestType.PlayModeGame when !Seen(Tutorial.PlayModeQuestExplanation) => new TutorialScriptExplainPlayModeQuest(tile),
        _ => null,
    });

    public void SetPlayButtonLegalityCheck(VersusButton button) => button.CanPlayVersusCheck = CheckPlayButtonLegality;

    /// <summary>Early on, a quest's reward has to be claimed before the next game. Says so when it refuses.</summary>
    public bool CheckPlayButtonLegality()
    {
        if (!questManager.HasClaimableQuestTileController || CompletedQuestCount > Data.QuestCollectionReminderThreshold)
        {
            return true;
        }

        if (Seen(Tutorial.VersusGameWithReadyQuestReward))
        {
            ToastManager.PopToast("You have a <b>Quest Reward</b> ready! Claim that first.");
        }
        else
        {
            Run(new TutorialScriptVersusPlayButtonBlocked(questManager.ClaimableQuestTileControllers[0]));
            Progress.SetTutorialDone(Tutorial.VersusGameWithReadyQuestReward);
        }

        return false;
    }

    /// <summary>Queues the script, which then owes the callback. With no script or no prompt queue, calls back at once.</summary>
    private static bool Run(TutorialScript? script, Action? onComplete = null)
    {
        if (script is null || !TutorialPromptManager.Instance.Exists())
        {
            onComplete?.Invoke();
            return false;
        }

        script.QueueTutorial();
        return true;
    }

    private static bool OverlayIsUp => OverlayManager.Instance.OrNull() is { StackEmpty: false } or { IsAnyOverlayArriving: true };

    private static MenuPageController? Page(PageType type) => MenuNavigationController.Instance?.PageOfType(type);

    private static void RunOnPage(PageType type, TutorialScript script)
    {
        MenuNavigationController.Instance?.SnapToPage(Page(type));
        Run(script);
    }

    private void ObserveMenus()
    {
        notificationCenter.AddObserver(OnQuestRewardFinished, QuestManager.QuestRewardFinishedNotification);
        notificationCenter.AddObserver(OnInventoryUnlocked, LaunchInventoryIntroTutorialNotification);
        notificationCenter.AddObserver(OnProShopUnlocked, LaunchProShopTutorialNotification);
        notificationCenter.AddObserver(OnTournamentPageUnlocked, LaunchTournamentPageTutorialNotification);
        notificationCenter.AddObserver(OnCardInspected, CardInspectionOpenedNotification);
    }

    private void OnQuestRewardFinished(Notification notification) => LaunchQuestRewardTriggeredTutorial(null);

    private void OnProShopUnlocked(Notification notification) => RunOnPage(PageType.Store, new TutorialScriptProShop());

    private void OnTournamentPageUnlocked(Notification notification) =>
        RunOnPage(PageType.Tournament, new TutorialScriptTournamentPage());

    private void OnInventoryUnlocked(Notification notification)
    {
        if (CanLaunchInventoryIntro)
        {
            RunOnPage(PageType.Inventory, new TutorialScriptInventoryIntro(Page(PageType.Inventory), Data, saveManager));
        }
    }

    private void OnCardInspected(Notification notification)
    {
        if (!Seen(Tutorial.UpgradeCard)
            && notification.UserInfo?.GetValueOrDefault("club") is ClubItem club && club.CanBeUpgraded(SaveGame)
            && notification.UserInfo.GetValueOrDefault("overlay") is OverlayController overlay
            && ShowsUpgradeButton(overlay))
        {
            Run(new TutorialScriptCardUpgrade(overlay, this));
        }
    }

    // The lesson taps the upgrade button with the player; an inspection that hides it would hold the player on a spot
    // that takes no tap and an inspection that refuses to close.
    private static bool ShowsUpgradeButton(OverlayController overlay) =>
        overlay is not CardInspectionOverlay inspection || inspection.UpgradeButtonShown;

    private TutorialScript? NextQuestScript(Action? onComplete)
    {
        if (CanLaunchOpenSlottedCardPack && PackSlotManager.Instance.OrNull() is { } slots)
        {
            if (!HasSlottedCardPack)
            {
                slots.FirstEmptyDisplayer()?.SetSlotToFull(videDizora.CardPackUpgrades.BaseCardPack(this), CardPackSource.Quest, 0);
            }

            return new TutorialScriptOpenSlottedCardPack(SaveGame, onComplete);
        }

        return CanLaunchNavigationToInventory ? new TutorialScriptNavigationAndPageUnlock(SaveGame, onComplete)
            : CanLaunchNavigationToProShop ? new TutorialScriptProShopUnlock(SaveGame, onComplete)
            : CanLaunchFTUESignoff && !hasDoneSignoffThisLaunch ? BeginSignoff(onComplete)
            : null;
    }

    private TutorialScriptFTUESignoff BeginSignoff(Action? onComplete)
    {
        hasDoneSignoffThisLaunch = true;

        // A sign-off that was cut short runs again, but its gift is owed only the first time.
        Progress.SaveData.HasPendingFTUECompletionGift |= !Progress.SaveData.EligibleForBagBuildingRescueTutorial;
        Progress.SaveData.EligibleForBagBuildingRescueTutorial = true;
        return new TutorialScriptFTUESignoff(PostFTUETileFlipNotification, UnlockSoloPlayNotification, GiveTutorialOverGift, onComplete);
    }
}
