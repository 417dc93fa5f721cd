using Menu;
using Ormel.UI;
using static Tutorials.TutorialSaveManager;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace Tutorials;

public static partial class TooltipTutorials
{
    /// <summary>
    /// The duels page's dots stand clear of its buttons and tabs: the welcome below the clubhouse section, in the page's free
    /// space, its glow clear of the section; the clubhouse's dot there too, its ring touching the section; and the friends'
    /// dot above their call to action, over the pack that duels with friends earn, where its glow stays under the tabs, and
    /// else in the free space below as the welcome.
    /// </summary>
    private static void QueueDuels(TutorialPromptManager prompts)
    {
        var dots = OneTimeDots[Tutorial.Duels];
        QueueDotBeside(prompts, dots[0].Dot, () => DuelsPart(DuelsClubhouseSection), BelowWithItsGlow);
        QueueDotBeside(prompts, dots[1].Dot, () => DuelsPart(DuelsClubhouseSection), Beside);
        QueueDotBeside(prompts, dots[2].Dot, () => DuelsPart(page => page.FriendsCallToAction.UiRect), AboveUnderTheTabs);
    }

    private static Vec2 AboveUnderTheTabs(TooltipElement friends, float radius)
    {
        Vec2 above = Above(friends, radius);
        var page = SceneObject.FindComponent<DuelsStartPage>();
        if (page?.Owner.ToggleAnimator.Transform is not UiRect tabs || above.Y + HalfBox(radius * DotReach).Y <= TooltipElement.Of(tabs).Min.Y)
        {
            return above;
        }

        return DuelsClubhouseSection(page) is { SceneObject.ActiveInHierarchy: true } section ? BelowWithItsGlow(TooltipElement.Of(section), radius) : above;
    }

    private static void QueueDotBeside(TutorialPromptManager prompts, TutorialQueueDotData dot, Func<UiRect?> part, Func<TooltipElement, float, Vec2> place)
    {
        prompts.QueueDot(dot);
        PlaceLastDotBeside(prompts, dot.Radius, part, place);
    }

    private static UiRect? DuelsPart(Func<DuelsStartPage, UiRect?> part) =>
        SceneObject.FindComponent<DuelsStartPage>() is { } page ? part(page) : null;

    // The finder for a player in no clubhouse; the team-mates' rows otherwise.
    private static UiRect? DuelsClubhouseSection(DuelsStartPage page) =>
        (page.ClubhouseFinderAd.ActiveInHierarchy ? page.ClubhouseFinderAd.Transform : page.MemberList.Transform) as UiRect;
}
