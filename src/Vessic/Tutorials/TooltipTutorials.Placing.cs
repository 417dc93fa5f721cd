using Ormel.UI;

namespace Tutorials;

public static partial class TooltipTutorials
{
    /// <summary>
    /// Places the dot queued last beside the part of the screen it speaks of, as it comes up, so after the screen beneath
    /// has opened and laid out; while the part is not on screen the dot keeps its own point.
    /// </summary>
    internal static void PlaceLastDotBeside(TutorialPromptManager prompts, float radius, Func<UiRect?> part) =>
        PlaceLastDotBeside(prompts, radius, part, Beside);

    /// <summary>
    /// Places the dot queued last on the part of the screen it speaks of, level with the part's middle and at its own point
    /// across, so that it rings that part rather than what lies beside it.
    /// </summary>
    internal static void PlaceLastDotOn(TutorialPromptManager prompts, float radius, float across, Func<UiRect?> part) =>
        PlaceLastDotBeside(prompts, radius, part, (element, dotRadius) => KeepOnScreen(across, element.Centre.Y, dotRadius));

    /// <summary>Places the dot queued last on the middle of the part of the screen it speaks of, so that its ring lights that part.</summary>
    internal static void PlaceLastDotOnMiddle(TutorialPromptManager prompts, float radius, Func<UiRect?> part) =>
        PlaceLastDotBeside(prompts, radius, part, (element, dotRadius) => KeepOnScreen(element.Centre.X, element.Centre.Y, dotRadius));

    private static void PlaceLastDotBeside(TutorialPromptManager prompts, float radius, Func<UiRect?> part, Func<TooltipElement, float, Vec2> place)
    {
        if (prompts.LatestAddedStep is not { } step)
        {
            return;
        }

        prompts.AddPreStepAction(() =>
        {
            if (part() is { } rect && rect.SceneObject.ActiveInHierarchy)
            {
                step.ScreenPoint = place(TooltipElement.Of(rect), radius);
            }
        });
    }

    /// <summary>Below the element with the dot's glow clear of it, where the dot fits whole there; else as <see cref="Beside"/>.</summary>
    private static Vec2 BelowWithItsGlow(TooltipElement element, float radius)
    {
        float glow = HalfBox(radius * DotReach).Y;
        float below = element.Min.Y - glow - 0.01f;
        return below - glow >= 0 ? KeepOnScreen(element.Centre.X, below, radius) : Beside(element, radius);
    }
}
