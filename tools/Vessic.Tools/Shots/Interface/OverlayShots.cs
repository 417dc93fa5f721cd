/*
 * Opens a sample overlay over the home page, stacks a second one on it, then clears both and pops
 * a plain toast and a quest toast. The two overlays are built from templates held here, and the
 * local Picture waits a given time before each shot, which decides what stage of an animation is
 * seen.
 */
using Menu;
using Vessic.Scenes;
using static Vessic.Scenes.Kit;

namespace Vessic.Tools;

/// <summary>Overlays opening, stacked and on each background, and both kinds of toast.</summary>
public sealed class OverlayShots : ShotSet
{
    private static readonly Template<OverlayController> Sample = new("Sample Overlay", overlay =>
        Overlay(overlay, Frame(Label(Theme.Heading, "Daily Challenge"), null,
            Picture("art/title/postcard", 420, 265),
            ListRow(Icon("FlagVariant"), Lines(Label(Theme.Strong, "Mossbend 4"), Label(Theme.Caption, "Par 4"))),
            Row(Space.S, Stateful("Claimed", OverlayButton.State.Completed), Stateful("Locked", OverlayButton.State.Disabled)),
            Stateful("Play", OverlayButton.State.Idle))));

    private static readonly Template<OverlayController> Slashed = new("Slashed Overlay", _ =>
        FadingOverlay(Label(Theme.Display, "Level 5!")));

    public override void Run(GameDriver game)
    {
        game.WaitForHome();
        var first = OverlayManager.CreateOverlay(Sample);
        // The background takes its rectangle from the home page's wordmark, so the home page must
        // be up first.
        first.PromptSlicedBackground(game.WaitFor("Wordmark").Rect());
        first.PromptOverlayStreaks();
        first.AttachNavigationArrows(0.5f);
        // At 0.07 seconds the overlay is caught while opening; the next picture comes 0.6 seconds
        // later.
        Picture("overlay-1-opening", 0.07f);
        Picture("overlay-2-open", 0.6f);

        // The sample overlay is still open here, so this one is stacked on it.
        OverlayManager.CreateOverlay(Slashed, overHud: true).PromptSlashBackground();
        Picture("overlay-3-slash", 0.2f);
        OverlayManager.Instance.DismissAllOverlays();

        OverlayManager.CurrentTapToContinueController!.FadeInTapToContinueText();
        ToastManager.PopToast("You need to reach level 3 before you can join a clubhouse.");
        ToastManager.PopQuestToast("Make 3 birdies in Versus", 3, 2, 3);
        Picture("toast-1-plain", 0.6f);
        // Both toasts are requested together, so the second picture waits for the quest toast
        // itself to appear.
        game.WaitFor("Quest Toast");
        Picture("toast-2-quest", 1.5f);

        void Picture(string name, float after)
        {
            game.Wait(after);
            game.Picture(name);
        }
    }

    private static OverlayButton Stateful(string caption, OverlayButton.State state) =>
        Button(Theme.Go, caption).AsOverlayButton(new OverlayButton { AutomaticInit = true, AutomaticInitState = state });
}
