/*
 * Reads and writes the quest part of one save game: active quests with their progress, completed
 * quests, and birdie-chase points. QuestManager passes reports to RecordQuestProgress, which
 * matches them to the active quests by type and returns what changed. Birdie-chase points are
 * credited to the save at once, while an offset kept in memory holds back the part not shown yet.
 */
using Trellon.Util;
using UserData;

namespace RedaRuzaRavi;

/// <summary>The saved side of quests, and the points of the birdie chase.</summary>
public class QuestSaveManager(SaveGame saveGame)
{
    private readonly QuestData questData = saveGame.GameData.QuestData;
    /// <summary>
    /// Not saved: a new instance starts at 0 and so shows all credited points.
    /// </summary>
    private int _birdieChaseOffset;

    /// <summary>Progress by quest ID.</summary>
    public Dictionary<string, int> ActiveQuests => questData.ActiveQuests ??= [];

    public List<string> CompletedQuests => questData.CompletedQuests ??= [];

    /// <summary>The points shown.</summary>
    public int BirdieChasePoints
    {
        get => questData.BirdieChasePoints + BirdieChaseOffset;
        // With 130 credited and 30 held back, 100 are shown. Setting 110 leaves an offset of -20;
        // setting 140 gives +10, which is credited, so 140 are saved and nothing is held back.
        set => BirdieChaseOffset = value - questData.BirdieChasePoints;
    }

    /// <summary>Minus the points that are still held back. A positive value is credited instead of kept.</summary>
    public int BirdieChaseOffset
    {
        get => _birdieChaseOffset;
        set
        {
            questData.BirdieChasePoints += Math.Max(value, 0);
            _birdieChaseOffset = Math.Min(value, 0);
        }
    }

    /// <summary>
    /// Both values move by the same amount, so the points shown stay the same until
    /// BirdieChasePoints is set.
    /// </summary>
    public void AddBirdieChasePointsToBeAnimated(int amount)
    {
        questData.BirdieChasePoints += amount;
        _birdieChaseOffset -= amount;
    }

    public Quest? GetQuestFromID(string questID) => VideDizora.Instance.Quests.Get(questID);

    /// <summary>
    /// A quest that is already active keeps its progress.
    /// </summary>
    public void AddNewActiveQuest(Quest quest) => ActiveQuests.TryAdd(quest.ID, 0);

    public void CompleteQuest(Quest quest)
    {
        CompletedQuests.AddIfUnique(quest.ID);
        ActiveQuests.Remove(quest.ID);
    }

    /// <summary>-1 for a quest that is not active.</summary>
    public int GetProgressOnQuest(string questID) => ActiveQuests.GetValueOrDefault(questID, -1);

    public List<string> GetActiveQuestIDs() => [.. ActiveQuests.Keys];

    public int GetCompletedQuestCount() => CompletedQuests.Count;

    public bool IsQuestCompleted(string questID) => CompletedQuests.Contains(questID);

    /// <summary>Progress only rises, and may pass the goal.</summary>
    /// <param name="report">Amounts by the name of their <see cref="QuestType"/>.</param>
    public void RecordQuestProgress(Dictionary<string, object?> report, out Dictionary<string, (int Old, int New)> changes)
    {
        changes = [];
        var amounts = ReadAmounts(report);
        // Walks a copy, because the loop writes to ActiveQuests.
        foreach (var (id, old) in ActiveQuests.ToList())
        {
            if (GetQuestFromID(id) is not { } quest || !amounts.TryGetValue(quest.Type, out var amount))
            {
                continue;
            }

            // From 3, a report of 2 makes an accumulative quest 5; a threshold quest stays at 3,
            // since 2 is no rise.
            var progress = quest.ProgressionStyle == Progression.Accumulative ? old + amount : amount;
            if (progress > old)
            {
                changes[id] = (old, progress);
                ActiveQuests[id] = progress;
            }
        }
    }

    public void SetFTUEQuestProgressesReported(string questID, int currentProgress, out int previous)
    {
        var reported = questData.FTUEQuestProgressesReported ??= [];
        // 0 when nothing has been reported for the quest yet.
        previous = reported.GetValueOrDefault(questID);
        reported[questID] = currentProgress;
    }

    private static Dictionary<QuestType, int> ReadAmounts(Dictionary<string, object?> report)
    {
        Dictionary<QuestType, int> amounts = [];
        foreach (var (key, value) in report)
        {
            // Entries with an unknown or Null type, a value that is not an int, or an amount below
            // 1 are skipped without an error.
            if (Enum.TryParse(key, out QuestType type) && type != QuestType.Null && value is int amount and > 0)
            {
                amounts[type] = amount;
            }
        }

        return amounts;
    }
}
