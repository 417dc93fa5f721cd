/*
 * Decides which first-time lesson may start, from the completed quest count and the seen marks in
 * the current save. The constructor publishes the instance, observes the menu notifications and
 * hooks two scene events. A reset to launch adds a loading action that hands out starter clubs and
 * leads into the first game; arrival in the menu moves the player on to the quests. From then on,
 * quest rewards and menu notifications check the CanLaunch conditions and queue scripts on
 * TutorialPromptManager.
 */
using Cards;
using GamePlay;
using Menu;
using RedaRuzaRavi;
using Trellon.Util;
using UserData;
using VodiPhysics;
using static Menu.TransitionEvents;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace Tutorials;

/// <summary>Directs the first-time flow and the later one-time tutorials. All progress is in the save.</summary>
public partial class TutorialManager
{
    public const string TutorialRewardGivenNotification = "TutorialManagerTutorialRewardGiven";
    public const string PostFTUETileFlipNotification = "PostFTUETileFlip";
    public const string UnlockSoloPlayNotification = "UnlockSoloPlay";
    public const string LaunchInventoryIntroTutorialNotification = "LaunchInventoryIntroTutorial";
    public const string LaunchTournamentPageTutorialNotification = "LaunchTournamentPageTutorial";
    public const string LaunchProShopTutorialNotification = "LaunchProShopTutorial";

    private const int InspectCardQuestLimit = 2;

    private readonly QuestManager questManager;
    private readonly VessicSaveManager saveManager;
    private readonly TransitionControl transitionControl;
    private readonly ICardPackGenerator cardPackGenerator;
    private readonly PostGameRewardManager rewardManager;
    private readonly VideDizora videDizora;
    private readonly GroundsKeeperControl groundsKeeper;
    private readonly NotificationCenter notificationCenter;
    private readonly List<object> vodiInputBlockedSources = [];
    /// <summary>
    /// Set as the sign-off script is created, so a later quest reward in the same launch cannot
    /// start it again while it is still unseen. OnResetToLaunch clears it, which lets a sign-off
    /// that was cut short run again.
    /// </summary>
    private bool hasDoneSignoffThisLaunch;

    public TutorialManager(
        QuestManager questManager, VessicSaveManager saveManager, TransitionControl transitionControl,
        ICardPackGenerator cardPackGenerator, PostGameRewardManager rewardManager, VideDizora videDizora,
        GroundsKeeperControl groundsKeeper, NotificationCenter notificationCenter)
    {
        this.questManager = questManager;
        this.saveManager = saveManager;
        this.transitionControl = transitionControl;
        this.cardPackGenerator = cardPackGenerator;
        this.rewardManager = rewardManager;
        this.videDizora = videDizora;
        this.groundsKeeper = groundsKeeper;
        this.notificationCenter = notificationCenter;
        Instance = this;
        ObserveMenus();
        // The handler is registered only on the next line, so the current launch needs this direct
        // call. It uses transitionControl, which must be assigned by now.
        OnResetToLaunch();
        transitionControl.Events.RegisterForEvent(SceneEvent.ResetToLaunch, OnResetToLaunch, DelegatePriority.Medium);
        transitionControl.Events.RegisterForEvent(SceneEvent.TransitionToMenuComplete, OnArrivalInMenu, DelegatePriority.Medium);
    }

    public static TutorialManager? Instance { get; private set; }

    /// <summary>While set, a new player skips the first-time flow.</summary>
    public static bool SkipFTUEForTest { get; set; }

    public bool HasReachedTileQuestSequence => Progress.ReachedTileQuestSequence;

    public bool CanLaunchFirstGameplay => !HasReachedTileQuestSequence;

    public bool CanLaunchFirstTileFlip => Progress.JustCompletedFirstGameplay;

    public int CompletedQuestCount => SaveGame.QuestSaveManager.GetCompletedQuestCount();

    public bool CanLaunchCollectFirstQuestReward =>
        questManager.HasClaimableQuestTileController && CompletedQuestCount == 0 && !Seen(Tutorial.CollectFirstQuestReward);

    public bool CanLaunchSpotlightOnPlayButton => IsDue(Tutorial.SpotlightOnPlayButton, Data.SpotlightOnPlayButtonThreshold);

    public bool CanLaunchOpenSlottedCardPack => IsDue(Tutorial.OpenSlottedPack, Data.OpenSlottedCardPackThreshold);

    public bool CanLaunchNavigationToInventory => IsDue(Tutorial.MenuNavigation, Data.InventoryUnlockThreshold);

    public bool CanLaunchNavigationToProShop => IsDue(Tutorial.MenuNavigationToProShop, Data.ProShopUnlockThreshold);

    /// <summary>
    /// With the limit at 2, this holds at 0 or 1 completed quests. Having seen the upgrade lesson
    /// rules it out too.
    /// </summary>
    public bool CanLaunchInspectCardFromPack =>
        !Seen(Tutorial.InspectCardFromPack) && !Seen(Tutorial.UpgradeCard) && CompletedQuestCount < InspectCardQuestLimit;

    /// <summary>
    /// Goes by the quest count alone, whereas HasCompletedEarlierFTUE asks whether the sign-off was
    /// seen; between the last quest and the sign-off the two differ.
    /// </summary>
    public bool HasCompletedTileQuestSequence => CompletedQuestCount >= Data.FTUEQuests.Count;

    public bool CanLaunchFTUESignoff => IsDue(Tutorial.FTUESignoff, Data.FTUEQuests.Count);

    public bool CanLaunchInventoryIntro => !Seen(Tutorial.InventoryIntro);

    public bool CanLaunchBagBuilding => !Seen(Tutorial.BagBuilding);

    public bool HasCompletedEarlierFTUE => Seen(Tutorial.FTUESignoff);

    /// <summary>
    /// The null test must come first, because the quest count is read through the save. Having no
    /// save counts as done.
    /// </summary>
    public bool DoneWithFTUE => saveManager.CurrentSaveGame is null || HasCompletedTileQuestSequence;

    public bool ProShopIsUnlocked => !Progress.MenuPageIsLocked("Pro Shop");

    public bool TutorialSequenceActive => TutorialPromptManager.Instance.OrNull() is { TutorialIsActive: true };

    public bool VodiInputBlocked => vodiInputBlockedSources.Count > 0;

    public List<ClubItem> StarterClubs => Data.StarterClubs;

    public List<RewardData> FirstPackClubs => Data.FirstPackClubs;

    public int FirstPackBasic => Data.FirstPackBasic;

    public bool HasSlottedCardPack => SaveGame.PackSlotManager.GetTakenPackSlotCount() > 0;

    private TutorialData Data => videDizora.TutorialData;

    /// <summary>
    /// Read afresh on each use, so the conditions follow whichever save is current.
    /// </summary>
    private SaveGame SaveGame => saveManager.CurrentSaveGame;

    private TutorialSaveManager Progress => SaveGame.TutorialSaveManager;

    /// <summary>
    /// A source is held once however often it is added, so a single removal releases it. Input
    /// stays blocked until the last source is gone.
    /// </summary>
    public void AddVodiInputBlockedSource(object source) => vodiInputBlockedSources.AddIfUnique(source);

    public void RemoveVodiInputBlockedSource(object source) => vodiInputBlockedSources.Remove(source);

    private bool Seen(Tutorial tutorial) => Progress.HasSeenTutorial(tutorial);

    /// <summary>
    /// The threshold is a minimum, not an exact match: with 3 quests needed, a count of 2 is too
    /// early, while 3 or 5 qualifies until the lesson is seen. A lesson missed at its threshold
    /// therefore still comes later.
    /// </summary>
    private bool IsDue(Tutorial tutorial, int questsNeeded) => CompletedQuestCount >= questsNeeded && !Seen(tutorial);

    private void OnResetToLaunch()
    {
        transitionControl.AddLoadingAction(new LoadingAction("First Tutorial Check", LaunchFirstGameplayTutorial, () => true));
        hasDoneSignoffThisLaunch = false;
    }
}
