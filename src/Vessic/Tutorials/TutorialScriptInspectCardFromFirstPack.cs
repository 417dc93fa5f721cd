/*
 * Queues the steps that point the player to the starter club's card and then open it.
 * QueueTutorial only fills the queue; the attached actions run later, when their step comes up.
 * Each action is added right after the step it belongs to, so the order of these calls matters.
 */
using Cards;
using RedaRuzaRavi;
using UserData;
using static Tutorials.TutorialSaveManager;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace Tutorials;

/// <summary>In the summary of the first pack, has the player open the starter club's card.</summary>
public class TutorialScriptInspectCardFromFirstPack(
    ClubItem starterClub, IReadOnlyList<PackSummaryCardController> cardControllers, Action? onCompleteAction) : TutorialScript
{
    public const Tutorial TutorialName = Tutorial.InspectCardFromPack;

    private readonly ClubItem _starterClub = starterClub;
    private readonly IReadOnlyList<PackSummaryCardController> _cardControllers = cardControllers;
    private readonly Action? _onCompleteAction = onCompleteAction;

    public override void QueueTutorial()
    {
        // Both checks return before anything is queued, so on failure the tutorial isn't marked
        // done and the completion action isn't called.
        if (!SaveInstanceController.SaveGame.Inventory.OwnAny(_starterClub.ID))
        {
            EngineLog.Error($"No {_starterClub.ID} Club found in Inventory!");
            return;
        }

        if (_cardControllers.FirstOrDefault(card => card.ClubItem == _starterClub) is not { } card)
        {
            EngineLog.Error($"No Inventory Card Controller found for {_starterClub.ID}!");
            return;
        }

        var prompts = Prompts;
        prompts.QueueClickBlock(true);
        prompts.AddPostStepAction(() => Started(TutorialName));
        prompts.QueueDelay(2.33f);
        prompts.QueueClickBlock(false);
        // Without a card area the spotlight is left out, and the card opens by itself after the
        // delays.
        if (card.CardArea is { } element)
        {
            prompts.QueueSpotOnRectTransform(element, 0.05f, "<style=action>Tap</style> here!");
            prompts.AddPreStepAction(() => Message(TutorialName, "Tap here!"));
        }

        prompts.QueueDelay(0.05f);
        prompts.AddPreStepAction(() =>
        {
            card.InspectCard(_starterClub);
            SaveInstanceController.SaveGame.TutorialSaveManager.SetTutorialDone(TutorialName);
            Completed(TutorialName);
            _onCompleteAction?.Invoke();
        });
        // Clicks are blocked for half a second after the card opens, then allowed again.
        prompts.QueueClickBlock(true);
        prompts.QueueDelay(0.5f);
        prompts.QueueClickBlock(false);
    }
}
