/*
 * Builds the spotlight and fills in the component's fields as it goes. The dimming, rim and touch
 * target stretch with one resizable area, and the texts keep to its edges. The animations call
 * back into the component to show the text and, at the end, to destroy it.
 */
using Ormel.UI;
using Trellon.Ui;
using Tutorials;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The spotlight: a lit circle, or a box, in the dimmed screen, with its text above or below.</summary>
public static class TutorialSpotlights
{
    private const float Lit = 320;

    public static readonly Template<TutorialSpotlight> Spotlight = new("Tutorial Spotlight", spot =>
    {
        spot.TextControllerTop = TutorialTexts.Text(TutorialTexts.Prompt, 900, out var top);
        spot.TextControllerBottom = TutorialTexts.Text(TutorialTexts.Prompt, 900, out var bottom);
        spot.SpotlightButton = new UIPointerReporter();
        var circle = Picture("art/tutorials/spot-hole", Lit, Lit).Named("Circle Dimming");
        // Without a kept aspect, the hole can stretch to an oblong area.
        var box = Picture("art/tutorials/box-hole", Lit, Lit).Named("Box Dimming").Do(image => image.PreserveAspect = false);
        var surround = TutorialWidgets.Surround(circle, Color.White).Stretch();
        var lit = Group(
                surround,
                box.Stretch().IgnoresPointer().Inactive(),
                Ring(Palette.White, Lit, 6).Named("Rim").Stretch().Faded(0.6f).Pulses("Pulse", 1.03f, 1.2f).Into(out spot.CircleRim),
                Hit().Named("Spotlight Button").Stretch().Attach(spot.SpotlightButton),
                top.At(Anchor.Top).Pivot(0.5f, 0).Offset(0, 40),
                bottom.At(Anchor.Bottom).Pivot(0.5f, 1).Offset(0, -40))
            .Named("Lit Area").Size(Lit).At(0, 0).Into(out spot.ResizableRT);
        spot.InvertedCircleObject = circle.SceneObject;
        spot.InvertedCircleImage = circle;
        spot.InvertedBoxObject = box.SceneObject;
        spot.InvertedBoxImage = box;
        // Gathers the circle and the four sides round it, skipping hit areas; the box is outside
        // this group, so it is added separately.
        spot.RecoloredImages.AddRange(surround.SceneObject.GetAllInChildren<Graphic>(includeInactive: true).Where(each => each is not HitArea));
        spot.RecoloredImages.Add(box);
        // The root has no size, so the negative inset makes the blocker reach 6000 units each way.
        // It sits beside the lit area, not in it, so resizing leaves it alone.
        return Group(lit, Hit().Named("Blocker").Stretch(-TutorialWidgets.Far).Into(out spot.ClickBlocker))
            .Named("Tutorial Spotlight").Size(0).At(0, 0).Into(out spot.Animator)
            .Animate("Animate In", state => state.FadeIn(lit).Kick(lit, 1.15f).Event(0.25f, spot.DisplayText))
            .Animate("Animate Out", state => state.FadeOut(lit).AtEnd(spot.DestroySelf));
    });
}
