using static Menu.NavigationDotViewModel;

namespace Vessic.Tools;

/// <summary>
/// Random drags in bag edit mode can take the putter, or every other club, out of each bag, and no versus game starts then
/// ("You must have a bag with both a Putter and another club."). A willing player mends the bag a step at a time: turns to
/// the collection, enters edit mode, and drags in an owned club of the kind missing, turning the grid's pages to find one.
/// </summary>
public static class BagMending
{
    private const string EditBag = "Edit Bag Button";
    private const string NextClubs = "Next Clubs";
    private const float DragSeconds = 0.6f;

    /// <returns>The next step while no bag can be played and the collection can be reached, or null.</returns>
    public static Waypoint? NextStep(GameDriver game)
    {
        var save = game.CurrentSave;
        if (save.HandManager.HasLegalHandForVersusPlay() || !Waypoint.MenuIsFree(game) || save.TutorialSaveManager.MenuPageIsLocked("Inventory"))
        {
            return null;
        }

        var collection = InventoryPageController.Instance;
        if (collection is null || MenuNavigationController.Instance?.TargetPage?.MenuController != collection)
        {
            return Takeable(game, Waypoint.Page(PageType.Inventory));
        }

        return collection.BagEditingEnabled ? DragIn(game, collection) : Takeable(game, Waypoint.Tap(EditBag));
    }

    /// <summary>An owned club of the kind that the shown bag lacks, from the grid's page into the bag's first empty slot.</summary>
    private static Waypoint? DragIn(GameDriver game, InventoryPageController collection)
    {
        var save = game.CurrentSave;
        var bag = save.HandManager.GetHand(collection.HandDisplayerController.HandNumber)!;
        bool wantsPutter = !bag.Clubs.Any(club => club is { IsPutter: true });
        var card = collection.InventoryDisplayerController.CardSlots.FirstOrDefault(each => each.SceneObject.ActiveInHierarchy
            && each.ClubItem is { } club && club.IsPutter == wantsPutter && club.OwnAny(save) && !bag.Clubs.Contains(club));
        if (card is null)
        {
            return Takeable(game, Waypoint.Tap(NextClubs));
        }

        var place = Math.Max(0, Array.FindIndex(bag.Clubs, club => club is null));
        return new Waypoint(
            $"drag '{card.ClubItem!.ID}' into its slot {place}",
            _ => true,
            driver => driver.Drag(card.CardArea.ScreenCenter, ((UiRect)driver.WaitFor($"Bag Slot {place}").Transform).ScreenCenter, DragSeconds));
    }

    private static Waypoint? Takeable(GameDriver game, Waypoint step) => step.CanTake(game) ? step : null;
}
