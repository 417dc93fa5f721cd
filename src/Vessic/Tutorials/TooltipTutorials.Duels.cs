using static Tutorials.TutorialSaveManager;

namespace Tutorials;

public static partial class TooltipTutorials
{
    /// <summary>
    /// The duels page's dots stand clear of its buttons: the welcome below the clubhouse section, in the page's free space,
    /// its glow clear of the section; the clubhouse's dot there too, its ring touching the section; and the friends' dot
    /// above their call to action, over the pack that duels with friends earn. Each dot is placed as it comes up, once the
    /// page has opened and laid out its rows; without the page, a dot keeps its own point.
    /// </summary>
    private static void QueueDuels(TutorialPromptManager prompts)
    {
        var dots = OneTimeDots[Tutorial.Duels];
        DotBesidePart(prompts, dots[0].Dot, DuelsClubhouseSection, BelowWithItsGlow);
        DotBesidePart(prompts, dots[1].Dot, DuelsClubhouseSection, Beside);
        DotBesidePart(prompts, dots[2].Dot, DuelsFriendsCallToAction, Above);
    }

    /// <summary>Below the element with the dot's glow clear of it, where the dot fits whole there; else as <see cref="Beside"/>.</summary>
    private static Vec2 BelowWithItsGlow(TooltipElement element, float radius)
    {
        float glow = HalfBox(radius * DotReach).Y;
        float below = element.Min.Y - glow - 0.01f;
        return below - glow >= 0 ? KeepOnScreen(element.Centre.X, below, radius) : Beside(element, radius);
    }

    private static void DotBesidePart(
        TutorialPromptManager prompts, TutorialQueueDotData dot, Func<DuelsStartPage, UiRect?> part, Func<TooltipElement, float, Vec2> place)
    {
        prompts.QueueDot(dot);
        if (prompts.LatestAddedStep is not { } step)
        {
            return;
        }

        prompts.AddPreStepAction(() =>
        {
            if (SceneObject.FindComponent<DuelsStartPage>() is { } page && part(page) is { } rect && rect.SceneObject.ActiveInHierarchy)
            {
                var element = TooltipElement.Of(rect);
                step.ScreenPoint = place(element, dot.Radius);
            }
        });
    }

    // The finder for a player in no clubhouse; the team-mates' rows otherwise.
    private static UiRect? DuelsClubhouseSection(DuelsStartPage page) =>
        (page.ClubhouseFinderAd.ActiveInHierarchy ? page.ClubhouseFinderAd.Transform : page.MemberList.Transform) as UiRect;

    private static UiRect? DuelsFriendsCallToAction(DuelsStartPage page) => page.FriendsCallToAction.UiRect;
}
