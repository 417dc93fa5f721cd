/*
 * Queues a guided upgrade on an open card inspection: a spot on the upgrade button, a press of
 * that button, a two-second wait, then dots that name the gain and the experience earned.
 * QueueTutorial fills the prompt queue up front, while the lambdas run later, each with the step
 * queued just before it. The overlay is dismissed through an action that runs when the queue ends.
 */
using Cards;
using Menu;
using Ormel.UI;
using static Tutorials.TutorialSaveManager;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace Tutorials;

/// <summary>The first time a card that can be upgraded is opened, upgrades it with the player and says what it gained.</summary>
public class TutorialScriptCardUpgrade(OverlayController overlay, TutorialManager tutorialManager) : TutorialScript
{
    public const Tutorial TutorialName = Tutorial.UpgradeCard;

    /// <summary>
    /// The cast gives null for another kind of overlay, and QueueTutorial then returns before it
    /// queues anything.
    /// </summary>
    private readonly CardInspectionOverlay? _overlay = overlay as CardInspectionOverlay;
    private readonly TutorialManager _tutorialManager = tutorialManager;

    public override void QueueTutorial()
    {
        if (_overlay is null)
        {
            return;
        }

        var prompts = Prompts;
        var club = _overlay.ClubItem;
        // An empty StarterClubs yields a null name through FirstOrDefault and ?., so a club that
        // has a name is not taken for the starter.
        bool isStarter = club is not null && _tutorialManager.StarterClubs.FirstOrDefault()?.displayName == club.displayName;
        prompts.QueueClickBlock(true);
        prompts.AddPostStepAction(() => Started(TutorialName));
        ResetQueue(prompts);
        prompts.QueueDelay(1);
        prompts.QueueClickBlock(false);
        prompts.QueueColorChange(StylingConstants.LumarcVessicBlueColor);
        var upgrade = (UiRect)_overlay.UpgradeButton.Transform;
        prompts.QueueSpotOnRectTransform(upgrade, 0.15f, "<style=action>Tap</style> to <style=action>upgrade</style> this club.");
        prompts.AddPreStepAction(() => Message(TutorialName, "Tap to upgrade this club."));
        prompts.AddPostStepAction(() => Prompts.ActiveSpot?.BoxWrapRT(upgrade, 0.04f));
        prompts.QueueDelay(0.05f);
        // The press belongs to the short delay after the spot, so it comes once the spot step is
        // over. Taps are then blocked for the two seconds before the result is told.
        prompts.AddPreStepAction(_overlay.UpgradeButton.Press);
        prompts.QueueClickBlock(true);
        prompts.QueueDelay(2);
        prompts.QueueClickBlock(false);
        prompts.QueueColorChange(new Color(0, 0, 0, 1));
        string gains = isStarter ? "<style=power>Power</style>, <style=control>Control</style>, and <style=spin>Spin</style>" : "its key stats";
        prompts.QueueDot(new Vec2(0.5f, 0.6f), 0.22f, "<style=action>" + club?.displayName + "</style> just got a boost to " + gains + ".", true);
        prompts.AddPreStepAction(() =>
        {
            Message(TutorialName, "Rurizozer just got a boost to Power, Control, and Spin.");
            // Registered as this dot begins, so a queue that ends before it does not dismiss the
            // overlay from here.
            SetupTutorialDismissal();
        });
        prompts.QueueDot(new Vec2(0.4f, 0.85f), 0.14f, "You also earned some <style=action>experience</style>.", true);
        // The bar is looked up inside the function, so a missing HUD gives a null target.
        TooltipTutorials.PlaceLastDotOnMiddle(prompts, 0.14f, () => PulldownHUD.Instance?.ExperienceRT.Parent as UiRect);
        prompts.AddPreStepAction(() =>
        {
            Message(TutorialName, "You also earned some experience.");
            ExperienceDisplayer.Instance?.DoIndicatorFlash();
        });
        prompts.QueueTutorialCompletion(TutorialName);
        prompts.AddPostStepAction(() => Completed(TutorialName));
    }

    /// <summary>The inspection closes when the last step is done.</summary>
    public void SetupTutorialDismissal() => Prompts.AddQueueEndAction(() => _overlay.OrNull()?.DismissOverlay());

    /// <summary>Drops whatever else was queued, and takes down what is on screen.</summary>
    private static void ResetQueue(TutorialPromptManager prompts)
    {
        prompts.ClearQueue();
        prompts.StepForward();
        prompts.EndAnimatingInElement();
    }
}
