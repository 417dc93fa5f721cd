/*
 * Runs a quest from start to payment on top of the current save's QuestSaveManager, which stores
 * the progress. Game code calls ReportProgress, which posts a notification; RecordQuestProgress
 * receives it, has the amounts saved, then logs and toasts the changes. Reaching the goal does not
 * complete a quest here: CompleteQuest has to be called, and it pays the reward and starts the
 * follow-up quests. Other code follows these steps through the notifications named at the top,
 * most of which carry the quest's ID.
 */
using Analytics;
using Cards;
using Menu;
using Trellon.Saving;
using Trellon.Util;
using UserData;

namespace RedaRuzaRavi;

/// <summary>Starts quests, gathers the progress that the game reports, and pays for the completed ones.</summary>
public partial class QuestManager
{
    public const string QuestStartedNotification = "Quest Started";
    public const string QuestCompletedNotification = "Quest Completed";
    public const string QuestProgressMadeNotification = "Quest Progress Made";
    public const string QuestProgressSavedNotification = "Quest Progress Saved";
    public const string QuestRewardFinishedNotification = "Quest Reward Finished";
    public const string QuestIDKey = "QuestID";

    private readonly VessicSaveManager _vessicSaveManager;
    private readonly PostGameRewardManager _postGameRewardManager;
    private readonly NotificationCenter _notificationCenter;
    private readonly VideDizora _videDizora;

    public QuestManager(
        VessicSaveManager saveManager, PostGameRewardManager rewardManager, NotificationCenter notificationCenter, VideDizora videDizora)
    {
        _vessicSaveManager = saveManager;
        _postGameRewardManager = rewardManager;
        _notificationCenter = notificationCenter;
        _videDizora = videDizora;
        // ReportProgress posts to the default centre, so its reports arrive here only when the
        // centre passed in is that same one.
        notificationCenter.AddObserver(RecordQuestProgress, QuestProgressMadeNotification);
        notificationCenter.AddObserver(OnDataDidReload, AbstractSaveManager.DataDidReloadNotification);
    }

    /// <summary>For testing: no toasts and no rewards.</summary>
    public bool SkipQuestRewards { get; set; }

    /// <summary>
    /// Looked up on each use, so that a change of the current save takes effect at once. Don't keep
    /// the result, or that of SaveManager, across a reload.
    /// </summary>
    public SaveGame Save => _vessicSaveManager.CurrentSaveGame;

    public QuestSaveManager SaveManager => Save.QuestSaveManager;

    public QuestDatabase Database => _videDizora.Quests;

    /// <summary>Tells the active quests of that type what the player has done.</summary>
    public static void ReportProgress(QuestType type, int amount = 1, object? sender = null) =>
        NotificationCenter.DefaultCenter.PostNotification(QuestProgressMadeNotification, sender, new() { [type.ToString()] = amount });

    /// <summary>
    /// Blank IDs are dropped silently and unknown ones are logged and left out, so one stale entry
    /// doesn't hide the other quests.
    /// </summary>
    public List<Quest> ActiveQuests() =>
        [.. SaveManager.GetActiveQuestIDs().Where(id => !string.IsNullOrWhiteSpace(id)).Select(FindSavedQuest).OfType<Quest>()];

    /// <summary>At most the goal; -1 for a quest that is not active.</summary>
    public int GetProgressOnQuest(string questID) => Math.Min(SaveManager.GetProgressOnQuest(questID), GetPointsToCompleteQuest(questID));

    /// <summary>
    /// Throws for an ID that the database lacks, and so does GetProgressOnQuest, which calls this
    /// for its upper limit.
    /// </summary>
    public int GetPointsToCompleteQuest(string questID) => Require(questID).ProgressNeeded;

    public int GetCompletedQuestCount() => SaveManager.GetCompletedQuestCount();

    public bool IsFTUEQuest(Quest quest) => _videDizora.TutorialData.FTUEQuests.Exists(tile => tile.Quest == quest);

    /// <summary>
    /// Without immediate notice the caller has to announce the start itself, as CompleteQuest does
    /// once the reward is over. Starting a quest that is already active keeps its progress.
    /// </summary>
    public void StartQuest(Quest quest, bool notifyImmediately)
    {
        SaveManager.AddNewActiveQuest(quest);
        // Must follow the adding, because a report only reaches quests that are already active.
        CheckThresholdStatus();
        if (notifyImmediately)
        {
            Announce(QuestStartedNotification, quest);
        }

        AnalyticsEvents.Quest.QuestStarted(quest.ID);
    }

    public void MarkQuestCompleted(Quest quest) => SaveManager.CompleteQuest(quest);

    /// <summary>
    /// Doesn't check that the goal has been reached; that is up to the caller. An unknown ID throws
    /// before anything is changed.
    /// </summary>
    public async Task CompleteQuest(string questID)
    {
        var quest = Require(questID);
        // The save is changed before the rewards are awaited, so the quest is no longer active
        // while they are shown.
        MarkQuestCompleted(quest);
        Announce(QuestCompletedNotification, quest);
        // Follow-ups can gather progress from here on, but their start is announced only after the
        // reward.
        quest.FollowupQuests.ForEach(next => StartQuest(next, notifyImmediately: false));
        // This way out also leaves the overlays open and logs no completion.
        if (SkipQuestRewards)
        {
            AnnounceFollowups(quest);
            return;
        }

        // The copy draws a seed, so that a pack's contents differ from player to player.
        await _postGameRewardManager.GiveRewards("Quest Complete!", [new RewardData(quest.Reward)], CardPackController.PackResult.openNow);
        Announce(QuestRewardFinishedNotification, quest);
        AnnounceFollowups(quest);
        if (OverlayManager.Instance.Exists())
        {
            OverlayManager.Instance.DismissAllOverlays(dismissThroughTutorial: true);
        }

        AnalyticsEvents.Quest.QuestCompleted(quest.ID);
    }

    /// <summary>Reports the totals that the player has reached, so that threshold quests count what came before them.</summary>
    public void CheckThresholdStatus()
    {
        Dictionary<string, object?> report = [];
        var owned = _videDizora.Inventory.GetItems<ClubItem>().Where(club => club.OwnAny(Save)).ToList();
        // Max throws on an empty list, so a player without clubs reports no club level.
        if (owned.Count > 0)
        {
            report[nameof(QuestType.HighestClubLevel)] = owned.Max(club => club.GetCurrentLevel(Save));
        }

        report[nameof(QuestType.AccumulateExperience)] = Save.Experience.TotalExperience();
        _notificationCenter.PostNotification(QuestProgressMadeNotification, null, report);
    }

    /// <summary>
    /// For IDs that must exist. FindSavedQuest is the lenient counterpart for IDs read from the
    /// save.
    /// </summary>
    private Quest Require(string questID) => Database.Get(questID) ?? throw new ArgumentException($"There is no quest {questID}.");

    private Quest? FindSavedQuest(string questID)
    {
        var quest = Database.Get(questID);
        if (quest is null)
        {
            EngineLog.Error("Quest ID found in save data without associated quest: " + questID);
        }

        return quest;
    }

    private void Announce(string name, Quest quest) => _notificationCenter.PostNotification(name, this, new() { [QuestIDKey] = quest.ID });

    private void AnnounceFollowups(Quest quest) => quest.FollowupQuests.ForEach(next => Announce(QuestStartedNotification, next));

    private void RecordQuestProgress(Notification notification)
    {
        SaveManager.RecordQuestProgress(notification.UserInfo ?? [], out var changes);
        foreach (var (id, (old, progress)) in changes)
        {
            var quest = Require(id);
            // The goal was already reached before this report: the higher progress is saved, but
            // not logged or toasted again. With a goal of 5, a step from 4 to 6 is shown and a
            // later one from 6 to 7 is not.
            if (old >= quest.ProgressNeeded)
            {
                continue;
            }

            LogProgress(quest, progress);
            if (!SkipQuestRewards)
            {
                ToastManager.PopQuestToast(quest.Title, quest.ProgressNeeded, old, progress);
            }
        }

        // Posted after every report, even one that changed nothing.
        _notificationCenter.PostNotification(QuestProgressSavedNotification, this);
    }

    /// <summary>A first-time quest logs every step, so that its funnel has no gaps.</summary>
    private void LogProgress(Quest quest, int progress)
    {
        if (!IsFTUEQuest(quest))
        {
            AnalyticsEvents.Quest.QuestProgressReported(quest.ID, progress);
            return;
        }

        // Stores the new progress and hands back the one logged before. With 1 logged, a goal of 3
        // and progress of 4, the loop logs steps 2 and 3.
        SaveManager.SetFTUEQuestProgressesReported(quest.ID, progress, out var previous);
        for (var step = previous + 1; step <= Math.Min(progress, quest.ProgressNeeded); step++)
        {
            AnalyticsEvents.Quest.QuestProgressReported(quest.ID, step);
        }
    }
}
