/*
 * Holds the quests as an item database, with a separate list, FTUEQuests, beside it.
 */
using Trellon.Config.Ormel;

namespace RedaRuzaRavi;

/// <summary>Every quest.</summary>
public class QuestDatabase : ItemDatabase<Quest, Quest>
{
    public List<Quest> FTUEQuests = [];
}
