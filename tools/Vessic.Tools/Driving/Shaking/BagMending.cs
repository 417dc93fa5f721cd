using Cards;
using Menu;
using Ormel.UI;
using static Menu.NavigationDotViewModel;

namespace Vessic.Tools;

/// <summary>
/// Random drags in bag edit mode can take the putter, or every other club, out of each bag, and no versus game starts then
/// ("You must have a bag with both a Putter and another club."). A willing player mends the bag a step at a time: turns to
/// the collection, enters edit mode, and drags in an owned club of the kind missing, turning the grid's pages to find one.
/// A screen over the menu, such as the pre-game screen whose Go is refused with no bag to play, is closed first.
/// </summary>
public static class BagMending
{
    private const string EditBag = "Edit Bag Button";
    private const string NextClubs = "Next Clubs";
    private const string Close = "Close Button";
    private const string NextBag = "Next Bag";
    private const string PreviousBag = "Previous Bag";
    private const float DragSeconds = 0.6f;

    /// <summary>No bag can be played, and the collection where one is mended can be reached.</summary>
    public static bool IsNeeded(GameDriver game) =>
        game.CurrentSave is { } save && !save.HandManager.HasLegalHandForVersusPlay() && !save.TutorialSaveManager.MenuPageIsLocked("Inventory");

    /// <returns>The next step while no bag can be played and the collection can be reached, or null.</returns>
    public static Waypoint? NextStep(GameDriver game)
    {
        if (!IsNeeded(game))
        {
            return null;
        }

        if (ScreenOverTheMenu(game) is { } screen)
        {
            return Takeable(game, Waypoint.Tap(Close) with { Label = $"close the {screen.GetType().Name} over the menu" });
        }

        if (!Waypoint.MenuIsFree(game))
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

    /// <summary>
    /// The pre-game screen can be turned to a bag that its Go refuses, such as a new player's empty second bag, while another
    /// bag could be played: a willing player turns back towards that one rather than tapping a Go that stays refused.
    /// </summary>
    /// <returns>A tap on the arrow towards a playable bag, the earlier ones first, or null when the shown bag can be played or none can.</returns>
    public static Waypoint? TurnToAPlayableBag(GameDriver game)
    {
        if (SceneObject.FindComponent<PreGameOverlay>()?.HandDisplayerController is not { LockedToPremadeHand: false } shown
            || game.CurrentSave?.HandManager is not { } hands
            || hands.GetHand(shown.HandNumber) is not { } bag
            || bag.IsLegalForPlay())
        {
            return null;
        }

        int[] playable = [.. hands.OpenHands.Where(number => hands.GetHand(number)?.IsLegalForPlay() == true)];
        if (playable.Length == 0)
        {
            return null;
        }

        var arrow = playable.Any(number => number < shown.HandNumber) ? PreviousBag : NextBag;
        return Takeable(game, Waypoint.Tap(arrow) with { Label = $"turn the pre-game screen to a bag that can be played with '{arrow}'" });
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

    /// <summary>A screen opened over the settled menu, with no lesson under way.</summary>
    private static OverlayController? ScreenOverTheMenu(GameDriver game) =>
        TutorialSteps.TutorialIdle && game.Service<TransitionControl>() is { IsInMainMenu: true, IsCoveringScreen: false }
            ? OverlayManager.Instance.OrNull()?.TopOverlay
            : null;

    private static Waypoint? Takeable(GameDriver game, Waypoint step) => step.CanTake(game) ? step : null;
}
