/*
 * Builds the clipped strip that scrolls the names of the collection's views; the indicator is
 * given ViewName as its template and the same EntryWidth.
 */
using Cards;
using Ormel.UI;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The strip of view names above the grid.</summary>
public static class CollectionViews
{
    public const float EntryWidth = 150;

    public static readonly Template ViewName = new("Collection View Name", () =>
        Label(Theme.Heading with { Size = 17 }).Size(EntryWidth, 36).Named("View Name").Clickable().Silent()
            .Attach(new InventoryViewNameClickHandler()));

    public static UiRect Strip(InventoryDisplayerController grid)
    {
        var indicator = new InventoryViewIndicator { ViewTextTemplate = ViewName, EntryWidth = EntryWidth, AccelMultiplier = 0.15f };
        grid.ViewIndicator = indicator;
        // The row's left edge stands 75 units left of the centre, so the first 150-unit entry is
        // centred; with no gap, entry n is centred after a shift of -150 * n.
        indicator.ViewTextScroller = Row(0).Anchored(new Vec2(0.5f, 0.5f), new Vec2(0.5f, 0.5f), new Vec2(0, 0.5f)).Offset(-EntryWidth / 2, 0)
            .Height(36).UiRect;
        return Group(indicator.ViewTextScroller).Height(36).Clipped(4).Named("View Names").Attach(indicator);
    }
}
