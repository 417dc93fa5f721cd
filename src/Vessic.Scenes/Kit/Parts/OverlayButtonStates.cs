/*
 * Builds a button's animator states: one resting state for each State value, and one transition
 * for each ordered pair of different values. Add names them as the controller expects, and Blend
 * fills each with tracks from the look of one state to that of another.
 */
using Menu;
using Ormel.Animation;
using Ormel.UI;
using Trellon.Ui;
using State = Menu.OverlayButton.State;

namespace Vessic.Scenes;

/// <summary>The animator states that an <see cref="OverlayButton"/> plays.</summary>
internal static class OverlayButtonStates
{
    public static void Add(Button button, OverlayButton controller)
    {
        button.Into(out controller.Animator);
        foreach (var to in Enum.GetValues<State>())
        {
            // Equal ends and zero seconds make a pose that holds still; only transitions report
            // their end to the controller.
            button.Animate(to.ToString(), state => Blend(state, button, to, to, 0));
            foreach (var from in Enum.GetValues<State>().Where(from => from != to))
            {
                button.Animate(OverlayButton.TransitionName(from, to), state =>
                    Blend(state, button, from, to, Motions.Arrive).AtEnd(controller.StateTransitionFinalized));
            }
        }
    }

    /// <summary>
    /// Hidden to Completed, for example, takes scale from 0.75 to 1, opacity from 0 to 0.65 and
    /// grey from 0 to 0.9.
    /// </summary>
    private static AnimatorState Blend(AnimatorState state, Button button, State from, State to, float seconds)
    {
        var group = button.GetOrAdd<CanvasGroup>();
        // Zoom reads the button's current scale as its rest size, so set any scale before calling
        // Add. Pointer blocking switches at time 0 by the destination, so a button being hidden
        // lets clicks through at once.
        return Motions.Zoom(state, button, (0, Scale(from)), (seconds, Scale(to), Ease.OutBack))
            .Fade(group, (0, Alpha(from)), (seconds, Alpha(to)))
            .Track((float grey) => group.Grey = grey, (0, Grey(from)), (seconds, Grey(to)))
            .Steps<bool>(shown => group.BlocksRaycasts = shown, (0, to != State.Hidden));
    }

    private static float Scale(State state) => state == State.Hidden ? 0.75f : 1;

    private static float Alpha(State state) => state switch
    {
        State.Hidden => 0,
        State.Completed => 0.65f,
        _ => 1,
    };

    private static float Grey(State state) => state is State.Disabled or State.Completed ? 0.9f : 0;
}
