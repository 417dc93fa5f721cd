/*
 * Keeps tutorial progress in the save game's TutorialSaveData. Tutorials are stored under their
 * enum names, so renaming a member loses its saved state, while the numbers set the order of the
 * first-time flow and the ranges of the tips. The same data holds the unlocked menu pages, the
 * loading tips seen and the milestones already reported.
 */
using Analytics;
using Trellon.Util;
using UserData;

namespace Tutorials;

/// <summary>Which tutorials the player has seen, and which menu pages they have unlocked. It never saves by itself.</summary>
public partial class TutorialSaveManager(SaveGame saveGame)
{
    /// <summary>
    /// FTUESignoff sits just below at 499, NoFTUETutorial is 500 itself and the tooltips start at
    /// 501.
    /// </summary>
    public const int NoFTUETutorialIdx = 500;
    /// <summary>
    /// The overlay tips start at 1001, so a test for greater than this takes them and the rescues
    /// but leaves the tooltips out.
    /// </summary>
    public const int TooltipCutoff = 1000;

    public const string FirstVsGameSearchStarted = "FirstVsGameSearchStarted";
    public const string FirstVsGameFound = "FirstVsGameFound";
    public const string FirstVsGameStarted = "FirstVsGameStarted";
    public const string FirstVsGameHudIntroduced = "FirstVsGameHudIntroduced";
    public const string FirstVsGameStrokeMade = "FirstVsGameStrokeMade";
    public const string FirstVsGameCompleted = "FirstVsGameCompleted";
    public const string FirstVsGameContinueButtonPressed = "FirstVsGameContinueButtonPressed";

    /// <summary>
    /// Enum.GetValues sorts by number, which NextUnfinishedFTUETutorial relies on to go through the
    /// flow in order.
    /// </summary>
    private static readonly Tutorial[] All = Enum.GetValues<Tutorial>();

    public TutorialSaveData SaveData => saveGame.GameData.TutorialSaveData;

    /// <summary>While off, every tutorial counts as seen. It is on again with the next load.</summary>
    public bool TutorialEnabled { get; set; } = true;

    public bool JustCompletedFirstGameplay
    {
        get => SaveData.JustCompletedFirstGameplay;
        set => SaveData.JustCompletedFirstGameplay = value;
    }

    public bool ReachedTileQuestSequence
    {
        get => SaveData.ReachedTileQuestSequence;
        set => SaveData.ReachedTileQuestSequence = value;
    }

    /// <summary>
    /// NoFTUETutorial matches whether it was seen or not, so First finds an answer even when the
    /// whole flow is done, and the search stops before the tooltips.
    /// </summary>
    public Tutorial NextUnfinishedFTUETutorial => All.First(tutorial => tutorial == Tutorial.NoFTUETutorial || !HasSeenTutorial(tutorial));

    public bool HasSeenTutorial(Tutorial tutorial) => !TutorialEnabled || SaveData.TutorialsSeen.Contains(tutorial.ToString());

    public void SetTutorialDone(Tutorial tutorial) => SaveData.TutorialsSeen.AddIfUnique(tutorial.ToString());

    public void SetTutorialNotDone(Tutorial tutorial) => SaveData.TutorialsSeen.Remove(tutorial.ToString());

    /// <summary>
    /// Includes lastTutorial: FirstGameplay, which is 2, marks 0, 1 and 2.
    /// </summary>
    public void SetTutorialsDoneThru(Tutorial lastTutorial) =>
        Array.ForEach(Array.FindAll(All, tutorial => tutorial <= lastTutorial), SetTutorialDone);

    public void SetAllTutorialsDone()
    {
        SaveData.TutorialsSeen.Clear();
        Array.ForEach(All, SetTutorialDone);
    }

    /// <summary>Lets the overlay tips and the rescues show again.</summary>
    public void ResetOneTimeTutorials() => Array.ForEach(Array.FindAll(All, tutorial => (int)tutorial > TooltipCutoff), SetTutorialNotDone);

    /// <summary>Reports a milestone of the first versus game, once for each save.</summary>
    public void RecordFirstVsGameEvent(string eventName)
    {
        // The name is kept in the save data, so a repeated call with it reports nothing.
        if (!SaveData.FirstVsGameActionsPerformed.Contains(eventName))
        {
            SaveData.FirstVsGameActionsPerformed.Add(eventName);
            AnalyticsEvents.Tutorial.TutorialEventCompleted(Tutorial.FirstVsGame, eventName);
        }
    }

    public void SetTipSeen(int tipIndex) => BitSetUtil.SetBit(SaveData.LoadingScreenTipsSeen, tipIndex);

    public bool HasSeenTip(int tipIndex) => BitSetUtil.IsBitSet(SaveData.LoadingScreenTipsSeen, tipIndex);

    public bool MenuPageIsLocked(string pageName) => !SaveData.UnlockedMenuPages.Contains(pageName);

    public void UnlockMenuPage(string pageName) => SaveData.UnlockedMenuPages.AddIfUnique(pageName);
}
