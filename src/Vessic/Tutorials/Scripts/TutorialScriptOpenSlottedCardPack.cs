using Cards;
using Ormel.UI;
using UserData;
using static Tutorials.TutorialSaveManager;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace Tutorials;

/// <summary>Shows where won packs go, and opens the one in the first full slot.</summary>
public class TutorialScriptOpenSlottedCardPack(SaveGame saveGame, Action? onComplete) : TutorialScript(onComplete)
{
    public const Tutorial TutorialName = Tutorial.OpenSlottedPack;

    private readonly SaveGame _save = saveGame;

    public override void QueueTutorial()
    {
        GoHome();
        var slot = PackSlotManager.Instance.OrNull()?.FirstNonEmptyDisplayer();
        var pack = RectOf(slot?.PackImage);
        var prompts = Prompts;
        prompts.QueueClickBlock(true);
        prompts.AddPostStepAction(() => Started(TutorialName));
        prompts.QueueDelay(0.8f);
        prompts.QueueClickBlock(false);
        prompts.QueueDot(new Vec2(0.3f, 0.8f), 0.15f, "After winning a <style=action>Play Mode</style> game...", true);
        prompts.AddPreStepAction(() => Message(TutorialName, "After completing a Play Mode game..."));
        prompts.QueueDot(new Vec2(0.6f, 0.6f), 0.18f, "A <style=action>Pack</style> will go into an available <style=action>Pack Slot.</style>", true);
        prompts.AddPreStepAction(() => Message(TutorialName, "Packs will be put in an available slot"));
        QueueSpot(prompts, pack, "Let's <style=action>open one!</style>", "Let's open one.");
        prompts.QueueClickBlock(true);
        prompts.QueueDelay(0.05f);
        prompts.AddPostStepAction(() => StartCounting(slot));
        prompts.QueueDelay(3);
        prompts.QueueClickBlock(false);
        QueueSpot(prompts, pack, "<style=action>Tap</style> to open!", "Tap to open.");
        prompts.QueueDelay(0.05f);
        prompts.AddPostStepAction(() =>
        {
            slot.OrNull()?.ButtonClick();
            _save.TutorialSaveManager.SetTutorialDone(TutorialName);
            Completed(TutorialName);
            OnComplete?.Invoke();
        });
    }

    /// <summary>
    /// The first press sets a full slot counting down. A slot already counting or ready, as one that a lesson cut short by
    /// a restart left behind, is not pressed: a press would open its pack under the lesson's second spot.
    /// </summary>
    private static void StartCounting(PackSlotDisplayer? slot)
    {
        if (slot.OrNull() is { State: PackSlot.SlotState.Full } full)
        {
            full.ButtonClick();
        }
    }

    private static void QueueSpot(TutorialPromptManager prompts, UiRect? pack, string text, string message)
    {
        if (pack is null)
        {
            return;
        }

        prompts.QueueSpotOnRectTransform(pack, -0.015f, text, rotation: -3);
        prompts.AddPreStepAction(() => Message(TutorialName, message));
    }
}
