/*
 * Builds the two heading controls that choose which clubs the grid shows and in what order. Both
 * store their looks, captions and effects in the InventoryDisplayerController and pass clicks to
 * its toggle methods, so no state is kept here. The filter and the two segments each carry a lit
 * and a resting ground, stacked, and the look depends on which of them is active.
 */
using Cards;
using GameEffects;
using Ormel.UI;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>
/// The collection's order and filter. The order is a pair of segments, Type and Brand, the one in use lit; the filter lights
/// while it narrows the grid to the clubs owned.
/// </summary>
public static class CollectionToggles
{
    private const float Height = 44;
    private const float SegmentWidth = 60;

    private static readonly TextStyle Caption = Theme.Tag with { Size = 14, Shadow = null };

    public static UiRect SortOrder(InventoryDisplayerController grid)
    {
        grid.BrandTypeActiveColor = Palette.White;
        grid.BrandTypeInactiveColor = Palette.Muted;
        var type = Segment("Type", out grid.ToggleTypeActive, out grid.ToggleTypeInactive, out grid.ToggleTypeText)
            .OnClick(grid.ToggleToClubType).Effect(out grid.ToggleTypesFX, Fx.Squash());
        var brand = Segment("Brand", out grid.ToggleBrandActive, out grid.ToggleBrandInactive, out grid.ToggleBrandText)
            .OnClick(grid.ToggleToBrand).Effect(out grid.ToggleBrandsFX, Fx.Squash());
        // The well is 2 * 60 + 8 = 128 wide: two segments, the gap of 2 between them and a margin
        // of 3 at both ends.
        return Shape(Theme.Well.Box with { Radius = 14 }, Row(2, type, brand).Stretch(3))
            .Size((2 * SegmentWidth) + 8, Height).Named("Sort Toggles").UiRect;
    }

    public static UiRect OwnedOrAll(InventoryDisplayerController grid)
    {
        var resting = Fill(Palette.White.WithAlpha(0.04f), 12).Stretch().IgnoresPointer().Into(out grid.ToggleAllActive);
        // The field names speak of the All state: the lit ground is ToggleAllInactive because the
        // button lights when the grid is narrowed. It begins inactive, so the button starts unlit.
        var lit = Shape(Theme.Action with { Radius = 12 }).Stretch().IgnoresPointer().Inactive().Into(out grid.ToggleAllInactive);
        var caption = Label(Caption, "All\nClubs").Stretch(new Insets(6, 2)).Into(out grid.ToggleAllText);
        return Shape(Theme.Quiet with { Radius = 12 }, resting, lit, caption).Size(72, Height).Named("Owned Toggle Button").Clickable()
            .OnClick(grid.ToggleOwnedAndAll).Effect(out grid.ToggleAllFX, Fx.Squash()).UiRect;
    }

    // The segment's own ground answers hover and press under either look.
    private static Button Segment(string caption, out SceneObject lit, out SceneObject resting, out Label text)
    {
        // Unlike the filter's lit ground, this one is not made inactive here; which of the pair
        // shows is left to the code that holds the two references.
        var on = Shape(Theme.Action with { Radius = 11 }).Stretch().IgnoresPointer().Into(out lit);
        var off = Fill(Palette.White.WithAlpha(0.04f), 11).Stretch().IgnoresPointer().Into(out resting);
        var label = Label(Caption, caption).Stretch(new Insets(4, 0)).Into(out text);
        return Shape(new BoxStyle(Palette.Deep) { Radius = 11 }, on, off, label).Size(SegmentWidth, Height - 6).Named($"{caption} Toggle")
            .Clickable();
    }
}
