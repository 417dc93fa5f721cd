/*
 * Waits for the player to bring the menu to the page given to Init, then moves the tutorial on and
 * removes itself. Pointer presses go through to the carousel, while OnUpdate compares the
 * carousel's target page with the wanted one. Meanwhile a timer that counts only time without a
 * press leads to a single hint by hand, which Dismiss clears again.
 */
using Menu;
using Ormel.UI;
using Trellon.Util;

namespace Tutorials;

/// <summary>
/// Lets the player drag the menu through it to the page a tutorial leads to, and shows a swiping hand if they wait.
/// </summary>
public sealed class TutorialNavigationPanel : Component, IPointerDownHandler, IPointerUpHandler
{
    public UiRect SwipeLeftAnchorRT = null!;
    public UiRect SwipeRightAnchorRT = null!;
    public float TimeBeforeRescueHand = 0.5f;

    private MenuPageController? targetPageController;
    private float timer;
    private bool hasDoneRescueHand;
    private bool timerFrozen;

    private static MenuNavigationController? Carousel => MenuNavigationController.Instance;

    public void Init(MenuPageController? targetPage)
    {
        targetPageController = targetPage;
        if (TutorialPromptManager.Instance is { } prompts)
        {
            prompts.AllowMenuNavigation = true;
        }
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        Log.D("On Pointer Down");
        Carousel?.OnPointerDown(pointer);
        timerFrozen = true;
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        Carousel?.OnPointerUp(pointer);
        // The timer goes on from where it stopped: with the default 0.5, a press after 0.3 seconds
        // leaves 0.2 to wait once it ends.
        timerFrozen = false;
    }

    public void Dismiss(bool tutorialContinues)
    {
        var prompts = TutorialPromptManager.Instance;
        if (prompts is not null)
        {
            if (tutorialContinues)
            {
                prompts.StepForward();
            }

            // Set after StepForward, so this value has the last word: locked when the tutorial
            // goes on, open when it does not.
            prompts.AllowMenuNavigation = !tutorialContinues;
            prompts.DismissTutorialHand();
        }

        SceneObject.Destroy();
    }

    protected override void OnUpdate()
    {
        Transform.SetAsLastSibling();
        if (Carousel?.TargetPage is { } target && target.MenuController == targetPageController)
        {
            Dismiss(tutorialContinues: true);
        }

        if (hasDoneRescueHand || timerFrozen)
        {
            return;
        }

        timer += Time.Delta;
        if (timer > TimeBeforeRescueHand)
        {
            // Set before the attempt, so it is made once even when MakeRescueHand finds no
            // carousel or prompts.
            hasDoneRescueHand = true;
            MakeRescueHand();
        }
    }

    private void MakeRescueHand()
    {
        if (Carousel is not { TargetPage: { } current } carousel || TutorialPromptManager.Instance is not { } prompts)
        {
            return;
        }

        // FindIndex gives -1 for a page not in the list, and then no hand appears. From index 1, a
        // wanted 3 gives SwipeRight and a wanted 0 gives SwipeLeft.
        int wanted = carousel.PageTargets.FindIndex(page => page.MenuController == targetPageController);
        int now = carousel.PageTargets.IndexOf(current);
        if (wanted > now)
        {
            prompts.MakeTutorialHand(CanvasUtils.NormalizedScreenPointFromRT(SwipeRightAnchorRT), TutorialHand.HandMotion.SwipeRight);
        }
        else if (wanted >= 0 && wanted < now)
        {
            prompts.MakeTutorialHand(CanvasUtils.NormalizedScreenPointFromRT(SwipeLeftAnchorRT), TutorialHand.HandMotion.SwipeLeft);
        }
    }
}
