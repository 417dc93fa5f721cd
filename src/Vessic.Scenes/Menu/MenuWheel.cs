/*
 * Builds the main menu's page wheel and the navigation at its foot. Build places the given pages
 * at fixed angles, gives each a dot, and links the wheel controller with the dot view and the
 * stats shade. The pages hang under the object that carries the controller, while dots and arrows
 * sit beside it and so don't turn with them. Arrow also serves other screens, and reports the end
 * of its animations to the NavArrow it returns.
 */
using Menu;
using Ormel.Animation;
using Ormel.UI;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The wheel of pages, with its dots and arrows.</summary>
public static class MenuWheel
{
    /// <summary>The room that the dots and arrows take at the foot of every page.</summary>
    public const float FootHeight = 52;

    /// <summary>
    /// The angle between neighbouring pages. A smaller value brings the next page closer to the one
    /// in view.
    /// </summary>
    private const float DegreesPerPage = 28;

    /// <param name="pages">From left to right, with the home page in the middle.</param>
    public static UiRect Build(StatsPulldownController shade, MenuPageController[] pages)
    {
        // The dot view takes the pages in reverse, right to left, while the wheel's group keeps
        // them left to right. Code that matches a dot index to a page index must allow for this.
        var dots = new NavigationDotView { PageTargets = [.. Enumerable.Reverse(pages)], LittleDotDistance = 30, BigDotDistance = 38 };
        var wheel = new MenuNavigationController
        {
            StatsPulldownController = shade,
            NavigationDotView = dots,
            ScreenWidthToOffsetConstant = 0.2f,
            ScreenWidthToOffsetMultiplier = 0.6f,
            DefaultCurveTime = 0.55f,
            PctDistToRetarget = 0.4f,
            ContentFadeSpeedUp = 14,
            ContentFadeSpeedDown = 14,
            SoftClampCurve = new Curve(new Keyframe(0, 0, 0.5f, 0.5f), new Keyframe(30, 5)),
            ContentFadeByProximity = Curve.EaseInOut(0.1f, 0, 0.75f, 1),
            ButtonNavigationSCurve = Curve.EaseInOut(0, 0, 0.42f, 1),
        };
        for (var i = 0; i < pages.Length; i++)
        {
            // The page at index Length / 2 gets 180 degrees. With five pages the angles are 236,
            // 208, 180, 152 and 124, so the home page must be third. With an even count the page
            // just right of the middle would get the 180.
            pages[i].Rotated(180 + (((pages.Length / 2) - i) * DegreesPerPage));
            // Must be set before the row below is built, since that row takes its children from
            // the pages' DotController.
            pages[i].DotController = Dot();
        }

        wheel.NavArrowLeft = Arrow("ChevronLeft", "Previous Page", wheel.NavArrowLeftClicked).At(Anchor.Center, -122, 0);
        wheel.NavArrowRight = Arrow("ChevronRight", "Next Page", wheel.NavArrowRightClicked).At(Anchor.Center, 122, 0);
        // The dots share one centre point inside a group of size 0, so this layout doesn't spread
        // them out; that is left to the dot view attached here.
        var row = Group(pages.Select(page => page.DotController)).Named("Dots").At(Anchor.Center, 8, 0).Size(0).Attach(dots);
        // The canvas group covers the arrows as well as the dots, so when the dot view fades it,
        // the whole foot fades.
        var foot = Group(row, wheel.NavArrowLeft, wheel.NavArrowRight).Named("Navigation").Dock(Anchor.Bottom).Height(FootHeight)
            .Into(out dots.CanvasGroup);
        return Group(Group(pages).Named("Wheel").Stretch().Attach(wheel), foot).Stretch();
    }

    /// <summary>An arrow for any screen that has pages.</summary>
    public static NavArrow Arrow(string icon, string name, Action onClick)
    {
        // Only the inner button is scaled, not the group of 48 that carries the arrow, so the
        // arrow's place keeps its size. Growing takes 0.22 seconds with a slight overshoot and
        // shrinking 0.15; each tells the arrow when it is done, so dropping an AtEnd would leave
        // the arrow unaware of it.
        var arrow = new NavArrow();
        var button = IconButton(Theme.Bare, icon, 48).Named(name).OnClick(onClick).AddTo(arrow.GovernedObjects);
        Group(button).Size(48).Attach(arrow).Effect(out var refusal, Fx.Refuse())
            .Animate("Idle")
            .Animate(NavArrow.Grow, state => state.Scale(button.Transform, (0, 0), (0.22f, 1, Ease.OutBack)).AtEnd(arrow.ReportDoneGrowing))
            .Animate(NavArrow.Shrink, state => state.Scale(button.Transform, (0, 1), (0.15f, 0)).AtEnd(arrow.ReportDoneShrinking));
        arrow.FxClickFailure = refusal;
        return arrow;
    }

    private static NavigationDotController Dot()
    {
        var news = Circle(Palette.Gold, 12).Named("News").At(Anchor.Center);
        var dot = new NavigationDotController
        {
            Image = Circle(Palette.White, 10).At(Anchor.Center),
            ActiveColor = Palette.White,
            InactiveColor = Color.Hex("#4E7599"),
            ActiveSize = 1.6f,
            DecayRate = 12,
            RepositionSpeed = 12,
        };
        // The news mark starts at scale 0, hidden. StartPulsing brings it to 1 in 0.2 seconds and
        // passes on to Pulsing, which begins at 1, so there is no jump; the loop swells to 1.5 and
        // back once a second. StopPulsing returns it to 0, ready for the next start.
        Group(dot.Image, news).Named("Dot").At(Anchor.Center).Size(16).Attach(dot)
            .Animate("Idle", state => state.Scale(news.Transform, (0, 0)))
            .Animate(NavigationDotController.StartPulsing, state => state.Scale(news.Transform, (0, 0), (0.2f, 1)).Then("Pulsing"))
            .Animate("Pulsing", state => state.Scale(news.Transform, (0, 1), (0.5f, 1.5f), (1, 1)).Loop())
            .Animate(NavigationDotController.StopPulsing, state => state.Scale(news.Transform, (0, 1), (0.15f, 0)))
            .Into(out Animator animator);
        dot.Animator = animator;
        return dot;
    }
}
