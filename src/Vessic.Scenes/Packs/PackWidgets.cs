/*
 * Builds two pack displays and returns their components, leaving it to the caller to supply the
 * packs and place them.
 */
using Cards;
using Ormel.UI;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>Small displays of packs, for other screens.</summary>
public static class PackWidgets
{
    /// <summary>Overlapping places for some packs, the first in front.</summary>
    public static MultiPackDisplay PackRow(int places, float height)
    {
        var display = new MultiPackDisplay { fadeAnimation = "Fade In" };
        var step = height * 0.36f;
        // For a height of 100 the packs are 75 wide and start at 0, 36 and 72, tilted by 6, -1 and
        // -8 degrees. They stay clear until they get a picture.
        display.packImages.AddRange(Enumerable.Range(0, places).Select(place =>
            Picture(height * 0.75f, height).At(Anchor.Left, place * step).Rotated(6 - (place * 7)).Tinted(Color.Clear)));
        // Later children are drawn in front, so the list is reversed for drawing only and
        // packImages keeps the first pack first. Three packs at height 100 are 75 + 72 = 147 wide.
        return Element("Packs", display).With(Enumerable.Reverse(display.packImages)).Size((height * 0.75f) + (step * (places - 1)), height)
            .Shown().FadesIn().Into(out display.animator);
    }

    /// <summary>One pack after another. Give it its <see cref="CyclingPackAnimation.PacksToCycle"/>.</summary>
    public static CyclingPackAnimation CyclingPacks(float height)
    {
        var cycle = new CyclingPackAnimation();
        // Each round pops the front pack in over the back one, then moves on to the next pack
        // before it loops.
        return Element("Cycling Packs", cycle).Size(height * 0.75f, height)
            .With(cycle.BackgroundPackImage = Picture(1, 1).Stretch(), cycle.ForegroundPackImage = Picture(1, 1).Stretch())
            .Animate("Cycle", state => state.PopIn(cycle.ForegroundPackImage, 1.5f, 0.35f).AtEnd(cycle.IncrementToNextPack).Loop());
    }
}
