/*
 * Remembers which tutorials, tips and first-game actions are behind the player, and which one-time
 * tutorial steps are still open.
 */
using Trellon.Saving;

namespace UserData;

/// <summary>Progress through the tutorials, and the menu pages that they have unlocked.</summary>
public class TutorialSaveData : ReflectionSerializable
{
    public List<string> TutorialsSeen = [];

    [IgnoreDifferences, IgnoreNonTrivialValue, Optional]
    public List<ulong> LoadingScreenTipsSeen = [];

    [Optional]
    public bool JustCompletedFirstGameplay;

    [Optional]
    public bool ReachedTileQuestSequence;

    [Optional]
    public List<string> UnlockedMenuPages = [];

    [Optional]
    public List<string> FirstVsGameActionsPerformed = [];

    [Optional]
    public bool EligibleForBagBuildingRescueTutorial;

    [Optional]
    public bool HasPendingFTUECompletionGift;

    public override bool Validate()
    {
        // The two lists are declared as non-null, so a null found here is replaced with an empty
        // list before callers use them.
        UnlockedMenuPages ??= [];
        TutorialsSeen ??= [];
        return true;
    }
}
