/*
 * Queues two dots that announce the unlock and lead the menu to the store page, then records the
 * tutorial as done and calls the completion callback. QueueTutorial only fills the queue; the
 * actions run later, with the steps they are attached to. The second dot is not left to a tap:
 * input is blocked, and the timers of ScrollToStore move the menu and then step the queue on.
 */
using Menu;
using Trellon.Util;
using UserData;
using static Menu.NavigationDotViewModel;
using static Tutorials.TutorialSaveManager;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace Tutorials;

/// <summary>Announces the Pro Shop and turns the menu to it.</summary>
public class TutorialScriptProShopUnlock(SaveGame saveGame, Action? onComplete) : TutorialScript(onComplete)
{
    public const Tutorial TutorialName = Tutorial.MenuNavigationToProShop;

    private readonly SaveGame _save = saveGame;

    public override void QueueTutorial()
    {
        var prompts = Prompts;
        prompts.QueueClickBlock(true);
        prompts.AddPostStepAction(() => Started(TutorialName));
        prompts.QueueDelay(0.8f);
        prompts.QueueClickBlock(false);
        prompts.QueueDot(new Vec2(0.5f, 0), 0.15f, "You've <style=action>unlocked</style> something new!", true);
        prompts.AddPreStepAction(() => Message(TutorialName, "You've unlocked something new!"));
        prompts.AddPostStepAction(() => Prompts.ActiveDot?.NudgeToPosition(0.5f, 0.6f));
        prompts.QueueClickBlock(true);
        prompts.QueueDot(new Vec2(0.25f, 0.8f), 0.21f, "Let's <style=action>check it out!</style>", true);
        prompts.AddPreStepAction(() => Message(TutorialName, "Let's check it out!"));
        prompts.AddPreStepAction(ScrollToStore);
        prompts.QueueDelay(0.05f);
        prompts.QueueClickBlock(false);
        prompts.QueueTapToContinueTextChange("Tap to Continue");
        // The save is marked before OnComplete runs in the post-step action below; a queue cleared
        // before this step leaves the tutorial unmarked.
        prompts.AddPreStepAction(() =>
        {
            _save.TutorialSaveManager.SetTutorialDone(TutorialName);
            Completed(TutorialName);
        });
        prompts.AddPostStepAction(() => OnComplete?.Invoke());
    }

    private static void ScrollToStore()
    {
        ThreadingUtil.Instance.RunLater(
            () =>
            {
                var menu = MenuNavigationController.Instance;
                menu?.ScrollToPage(menu.PageOfType(PageType.Store), 0.8f);
            },
            0.25f);
        // Both delays count from the same call, so at 1.25 this runs 1.0 after the scroll is asked
        // for. It retires the dot and steps the queue on to the short delay and the release of
        // input.
        ThreadingUtil.Instance.RunLater(
            () =>
            {
                if (TutorialPromptManager.Instance is { } prompts)
                {
                    prompts.ActiveDot?.AnimateOut();
                    prompts.EndAnimatingInElement();
                    prompts.StepForward();
                }
            },
            1.25f);
    }
}
