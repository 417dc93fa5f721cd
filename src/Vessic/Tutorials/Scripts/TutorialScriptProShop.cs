/*
 * Queues the Pro Shop's welcome on the prompt manager: a three-second hold on input, then three
 * dots in turn. The first and last open at a screen edge and are nudged inward.
 */
namespace Tutorials;

/// <summary>Welcomes the player to the Pro Shop when it opens.</summary>
public class TutorialScriptProShop : TutorialScript
{
    public override void QueueTutorial()
    {
        var prompts = Prompts;
        prompts.QueueClickBlock(true);
        prompts.QueueDelay(3);
        prompts.QueueClickBlock(false);
        prompts.QueueDot(new Vec2(0.5f, 1), 0.2f, "Welcome to the <style=action>Pro Shop!</style>", true);
        // Shares of the height grow upward, so this dot drops from the top edge, 1, to 0.55.
        prompts.AddPostStepAction(() => Prompts.ActiveDot?.NudgeToPosition(0.5f, 0.55f));
        prompts.QueueDot(
            new Vec2(0.65f, 0.75f), 0.24f, "Check back daily for deals on <style=action>Clubs</style>, <style=action>Packs</style>, and so much more.", true);
        prompts.QueueDot(new Vec2(0.5f, 0), 0.18f, "Sometimes, there's even a <style=action>Free Pack!</style>", true);
        prompts.AddPostStepAction(() => Prompts.ActiveDot?.NudgeToPosition(0.5f, 0.43f));
    }
}
