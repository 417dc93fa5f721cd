/*
 * Drives the collection page by taps, drags and holds, and checks upgrades, the bag, the card
 * inspection, the grid's pages and filters, and the explanations of stats and bars. The tests
 * reach the page through OpenCollection and then compare what is on screen, read from the live
 * grid and the current inspection overlay, with what the save holds. A test in one launch uses
 * Player.PlayOnce, while one about a restart makes a Player and calls Play twice, passing values
 * as text in Notes because the callbacks capture nothing. The fixed waits between steps let cards,
 * pages and overlays come to rest, since a position on the screen is read once and then tapped or
 * dragged.
 */
using Cards;
using Menu;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Util;
using Tutorials;
using UserData;
using Vessic.Scenes;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace Vessic.Journeys;

public sealed class CollectionJourneys
{
    // Each win's pack goes into a slot, counts down and is opened, until a club has the copies and the coins for its next level.
    [Fact]
    public void WinsPayForAnUpgradeThatTheBagTakesAndThatCarriesFurther() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        var save = game.CurrentSave;
        // The player must start with nothing to upgrade, otherwise the loop would not run and the
        // upgrade would not be paid for by wins.
        Assert.Null(Upgradable(game));
        var wins = 0;
        while (wins < 3 && Upgradable(game) is null)
        {
            wins++;
            game.PlayVersus();
            game.WaitForPacks();
            // FindIndex counts from zero and gives -1 when no slot is full, while
            // UnlockAndOpenSlot counts from one: a pack at index 0 is opened as slot 1.
            var slot = Array.FindIndex([.. game.PackSlots], each => each.State == PackSlot.SlotState.Full);
            Assert.True(slot >= 0, "the win's pack should wait in a slot");
            game.UnlockAndOpenSlot(slot + 1);
            game.WaitForPacks();
        }

        Assert.InRange(wins, 1, 3);
        OpenCollection(game);
        var grid = game.WaitFor<InventoryDisplayerController>();
        // Taking the first entry also demands that there is one: if three wins had not paid for an
        // upgrade, the empty list would fail the test here.
        var club = grid.CurUpgradableClubs[0];
        var before = club.GetCurrentLevel(save);
        game.Tap("Next Upgrade Button");
        game.Wait(1);
        // SlotOfClub looks among the places on show, so it is asked only after the button has
        // turned to the club's page and the turn has had a second to finish.
        var card = grid.SlotOfClub(club, true)!;
        game.TapAt(card.CardArea.ScreenCenter);
        game.WaitFor("Upgrade Button");
        game.Wait(1.5f);
        game.Tap("Upgrade Button");
        game.Wait(2.5f);
        game.Picture("upgraded");
        Assert.Equal(before + 1, club.GetCurrentLevel(save));
        game.Escape();
        game.Wait(1);

        game.Tap("Edit Bag Button");
        var empty = ((UiRect)game.WaitFor("Bag Slot 4").Transform).ScreenCenter;
        // Both ends of the drag are measured after edit mode has been entered, and nothing may
        // move between the measuring and the drag.
        var from = grid.SlotOfClub(club, true)!.CardArea.ScreenCenter;
        game.Drag(from, empty, seconds: 0.6f);
        game.Wait(1);
        game.Picture("in the bag");
        Assert.Equal(club, save.HandManager.ClubInSlot(save.HandManager.GetLastSelectedHand(), 4));
        // The club being in slot 4 is not enough: it must also stand in the bag only once, or the
        // drop would have doubled it.
        Assert.Single(save.HandManager.GetHand(save.HandManager.GetLastSelectedHand())!.Clubs, each => each == club);

        var range = new DrivingRange();
        // The same club is hit at both levels, so the level alone can make the difference in
        // length.
        Assert.True(range.Hit(club, level: before + 1).Total > range.Hit(club, level: before).Total);
    });

    // The level and its experience are the save's the moment the upgrade is bought; the flash that follows is only a picture.
    [Fact]
    public void AnUpgradeFromTheBagKeepsItsLevelAndExperienceThoughTheGameIsKilledAtOnce()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            var save = game.CurrentSave;
            var club = Assets.Require<ClubItem>("Rurizozer");
            // Five copies and 1000 coins are given so that the upgrade is affordable at once. The
            // experience is noted only afterwards, so the later sum contains just the upgrade's
            // own gain.
            club.GainCopy(save, 5);
            save.Currency.Basic.AwardInGame(1000, "test");
            game.Notes["experience"] = $"{save.Experience.TotalExperience()}";
            OpenCollection(game);
            game.TapAt(((UiRect)game.WaitFor("Bag Slot 0").Transform).ScreenCenter);
            game.WaitFor("Upgrade Button");
            game.Wait(1.5f);
            game.Picture("inspection");
            game.Tap("Upgrade Button");
            // Two frames are enough for the tap to be handled but leave the flash hardly begun,
            // and the kill follows with no save asked for by the test.
            game.Step(2);
            Assert.Equal(2, club.GetCurrentLevel(save));
            game.Kill();
        });
        player.Play(static game =>
        {
            game.WaitForHome();
            var club = Assets.Require<ClubItem>("Rurizozer");
            Assert.Equal(2, club.GetCurrentLevel(game.CurrentSave));
            // The upgrade must have added its experience exactly once: with 40 noted and a gain of
            // 5 for this step the total is 45. Index 1 of the rarity's list is the gain that goes
            // with reaching level two.
            Assert.Equal(int.Parse(game.Notes["experience"]) + club.Rarity.ExpGained[1], game.CurrentSave.Experience.TotalExperience());
        });
    }

    // A swipe or an arrow during the upgrade's flash would hand its show, its new stats and its experience to the neighbour
    // and leave the flash on a card at the side: the card being upgraded stays in the middle until it has its new level.
    [Fact]
    public void The_card_being_upgraded_stays_in_the_middle_until_its_upgrade_is_shown() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        var save = game.CurrentSave;
        var club = Assets.Require<ClubItem>("Metronome");
        club.GainCopy(save, 2);
        save.Currency.Basic.AwardInGame(1000, "test");
        OpenCollection(game);
        game.TapAt(game.WaitFor<InventoryDisplayerController>().SlotOfClub(club, true)!.CardArea.ScreenCenter);
        game.WaitFor("Upgrade Button");
        game.Wait(1.5f);
        var overlay = CardInspectionOverlay.CurrentInspectionOverlay!;
        // The arrow must be usable before the upgrade, or finding it unusable during the flash
        // would prove nothing.
        Assert.True(game.CanTap("Next Card"));
        game.Tap("Upgrade Button");
        game.Wait(0.2f);
        Assert.False(game.CanTap("Next Card"), "the arrow to the next card shows during the upgrade");
        var middle = new Vec2(Screen.Width * 0.5f, Screen.Height * 0.6f);
        game.Drag(middle, middle + new Vec2(-Screen.Width * 0.45f, 0), 0.2f);
        // The arrow cannot be tapped now, so its handler is called directly: the overlay has to
        // refuse the step itself and not rely on the arrow being hidden.
        overlay.RightNavArrowPressed();
        game.Wait(2.5f);
        game.Picture("upgraded in the middle");
        Assert.Equal(club, overlay.ClubItem);
        Assert.Equal(club, overlay.CurCardFaceConfiguration!.ClubItem);
        // The card carries more than one level label, and just the one that is active in the scene
        // shows what the player reads.
        Assert.Equal("2", overlay.CurCardFaceConfiguration.LevelTexts.First(label => label.SceneObject.ActiveInHierarchy).Text);
        Assert.False(overlay.UpgradeWhiteCover.SceneObject.ActiveInHierarchy);
        Assert.True(game.CanTap("Next Card"));
    });

    [Fact]
    public void ABagThatCostsMoreGoldThanThePlayerHasIsRefusedClearlyAndTakesNothing() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        var save = game.CurrentSave;
        var gold = save.Currency.Premium.Balance;
        OpenCollection(game);
        game.Tap("Next Bag");
        game.Wait(1);
        // The first press turns to another bag that is already open and the second goes past the
        // last one, which brings up the offer.
        game.Tap("Next Bag");
        game.WaitFor("Buy Bag Button");
        game.Wait(1.2f);
        game.Picture("bag offer");
        game.Tap("Buy Bag Button");
        game.WaitForText("You need 10");
        game.Picture("short of gold");
        game.Tap("NO Button");
        game.Wait(1);
        // Comparing gold and bags as one pair shows that the refusal took no payment and opened no
        // bag.
        Assert.Equal((gold, HandManager.StartingHands), (save.Currency.Premium.Balance, save.HandManager.GetHandsUnlocked()));
    });

    // The offer of another bag explains itself the first time it shows, and never again.
    [Fact]
    public void TheBagOfferIsExplainedOnTheFirstShowingOnly() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        var progress = game.CurrentSave.TutorialSaveManager;
        // The lesson is marked as not done so that its first showing can be tested, whatever a new
        // save holds for it.
        progress.SetTutorialNotDone(Tutorial.SlotPurchaseOverlay);
        OpenCollection(game);
        ShowBagOffer(game);
        game.WaitForText("I knew you'd show up");
        game.Wait(1);
        game.Picture("bag offer explained");
        // Waits for the idle state and for the record together: prompts may be idle for a moment
        // before the lesson is noted as seen, and the second showing depends on that note.
        game.FollowTutorial(() => TutorialSteps.TutorialIdle && progress.HasSeenTutorial(Tutorial.SlotPurchaseOverlay), 60);
        game.Escape();
        // ShowBagOffer returns at once while the button exists, so the old offer must be gone
        // before the second call, or no new showing would take place.
        game.WaitUntilGone("Buy Bag Button");

        ShowBagOffer(game);
        game.Wait(2);
        Assert.True(TutorialSteps.TutorialIdle);
        Assert.False(game.Shows("I knew you'd show up"));
    });

    [Fact]
    public void ACardOfTheLevelPageOpensForInspectionOnlyAndAPressOnItsButtonClosesIt() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        var experience = game.CurrentSave.Experience;
        // Gives the whole experience of the first level as a reward. A new player has none yet, so
        // this reaches level two and opens the page whose cards are tested.
        game.GiveRewards("Rewards", [new RewardData(RewardData.RewardType.Experience, experience.ExperienceToNextLevel(), "")]);
        game.WaitForText("You Reached Level 2!");
        game.Wait(3);
        var card = PlayerLevelPage.ActivePage!.CardControllers[0];
        game.TapAt(card.CardArea.ScreenCenter);
        game.WaitUntil(() => CardInspectionOverlay.CurrentInspectionOverlay is not null);
        game.Wait(1.5f);
        game.Picture("level card");
        // The card is shown in the same overlay as a card of the collection, so the missing
        // upgrade button is what marks it as for inspection only.
        Assert.False(game.CanTap("Upgrade Button"));
        game.Escape();
        game.WaitUntil(() => CardInspectionOverlay.CurrentInspectionOverlay is null);
    });

    // Stepping past a page's last card turns the grid, and the card closes onto its place on the new page.
    [Fact]
    public void AnInspectionSteppedOntoTheNextPageClosesOntoThatPage() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        OpenCollection(game);
        var grid = game.WaitFor<InventoryDisplayerController>();
        var clubs = grid.AllClubsInCurrentSort;
        var last = clubs.FindLastIndex(club => grid.PageOfClub(club) == 0);
        // Makes sure that the next club really lies on the second page: if the first page held
        // eight clubs, last would be 7 and the club stepped to would be number 8.
        Assert.Equal(1, grid.PageOfClub(clubs[last + 1]));
        game.TapAt(grid.SlotOfClub(clubs[last], true)!.CardArea.ScreenCenter);
        // The pattern covers two waits in one: an overlay exists, and its growing card has been
        // handed over to it. Until then the overlay is not ready to be stepped.
        game.WaitUntil(() => CardInspectionOverlay.CurrentInspectionOverlay is { CardViewExpansion.HandedOff: true });
        // The expansion is kept in a variable because it is still examined after Escape, when the
        // overlay is on its way out and may no longer be the current one.
        var expansion = CardInspectionOverlay.CurrentInspectionOverlay!.CardViewExpansion;
        game.Wait(1.5f);
        game.Tap("Next Card");
        game.WaitUntil(() => CardInspectionOverlay.CurrentInspectionOverlay!.ClubItem == clubs[last + 1]);
        game.Wait(1);
        Assert.Equal(1, grid.CurPage);
        game.Escape();
        var home = grid.SlotOfClub(clubs[last + 1], true);
        Assert.NotNull(home);
        // Finds the visible place closest to where the card will shrink to. It must be the new
        // club's own place; with the start left at the first page's card, another place would be
        // nearest.
        var nearest = grid.CardSlots.Where(slot => slot.SceneObject.ActiveSelf)
            .MinBy(slot => Vec3.Distance(slot.CardArea.Position, expansion.StartRect.Position));
        Assert.Same(home, nearest);
        game.WaitUntil(() => CardInspectionOverlay.CurrentInspectionOverlay is null);
    });

    // A card held and drawn aside brings its neighbour to the middle, as the arrow beside it does, though the press lands on
    // the card's hint.
    [Fact]
    public void ACardDraggedAsideStepsToItsNeighbour() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        OpenCollection(game);
        var grid = game.WaitFor<InventoryDisplayerController>();
        var clubs = grid.AllClubsInCurrentSort;
        game.TapAt(grid.SlotOfClub(clubs[0], true)!.CardArea.ScreenCenter);
        game.WaitUntil(() => CardInspectionOverlay.CurrentInspectionOverlay is { CardViewExpansion.HandedOff: true });
        game.Wait(1.5f);
        var carousel = CardInspectionOverlay.CurrentInspectionOverlay!.CarouselController;
        // The centre is measured once and used for both drags, because after a step the next card
        // rests at the same point.
        var middle = ((UiRect)carousel.Elements[carousel.CenterElement].Transform).ScreenCenter;
        game.Drag(middle, middle - new Vec2(Screen.Width * 0.35f, 0));
        game.WaitUntil(() => CardInspectionOverlay.CurrentInspectionOverlay!.ClubItem == clubs[1], 3, "the next card in the middle");
        game.Wait(1);
        // Drawing the card left brought the next one, so drawing right from the same point must
        // bring the first one back, which shows that both directions work.
        game.Drag(middle, middle + new Vec2(Screen.Width * 0.35f, 0));
        game.WaitUntil(() => CardInspectionOverlay.CurrentInspectionOverlay!.ClubItem == clubs[0], 3, "the first card back");
    });

    // A new player names the bag straight away, without edit mode, and the name lasts a restart.
    [Fact]
    public void TheBagTakesATypedNameOnTheFirstVisitAndKeepsIt()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            OpenCollection(game);
            game.Tap("Bag Name");
            game.Type("Long Hitters");
            game.Escape();
            game.Wait(0.5f);
            game.Picture("named");
            Assert.Equal("Long Hitters", game.CurrentSave.HandManager.GetHand(0)!.HandName);
            // The save is written on request here, so the second launch has the name on disk
            // whatever the game saves by itself.
            game.Service<VessicSaveManager>().SaveData();
        });
        player.Play(static game =>
        {
            game.WaitForHome();
            OpenCollection(game);
            game.WaitForText("Long Hitters");
        });
    }

    // Slot onto a filled slot swaps, slot onto nothing takes the club out, and a club is never in a bag twice.
    [Fact]
    public void DraggingInTheBagSwapsClubsTakesThemOutAndLastsARestart()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            OpenCollection(game);
            var bag = game.CurrentSave.HandManager.GetHand(0)!;
            // The spread makes a copy. Without it a swap inside the bag's own array would change
            // the expected order along with the real one.
            ClubItem?[] before = [.. bag.Clubs];
            game.Tap("Edit Bag Button");
            game.Drag(SlotCentre(game, 0), SlotCentre(game, 1), seconds: 0.6f);
            game.Wait(1);
            // Only the first two places may change: clubs A, B, C, D become B, A, C, D.
            Assert.Equal([before[1], before[0], .. before[2..]], bag.Clubs);

            game.Drag(SlotCentre(game, 2), SlotCentre(game, 2) + new Vec2(0, 400), seconds: 0.6f);
            game.Wait(1);
            Assert.Null(bag.Clubs[2]);
            // Empty places are left out of the count taken before, because the bag need not start
            // full. One club fewer also shows that the swap neither lost nor doubled a club.
            Assert.Equal(before.Count(club => club is not null) - 1, bag.ClubCount());
            game.Service<VessicSaveManager>().SaveData();
            // An empty place is written as a dash so that the clubs keep their positions in the
            // text: a bag with its third place empty reads like "b,a,-,d".
            game.Notes["bag"] = string.Join(",", bag.Clubs.Select(club => club?.ID ?? "-"));
        });
        player.Play(static game =>
        {
            game.WaitForHome();
            var bag = game.CurrentSave.HandManager.GetHand(0)!;
            Assert.Equal(game.Notes["bag"], string.Join(",", bag.Clubs.Select(club => club?.ID ?? "-")));
        });
    }

    // A lesson is about the first starter club: while one runs, a tap on another card of the collection opens nothing.
    [Fact]
    public void WhileALessonRunsOnlyTheFirstStarterClubOpensForInspection() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        OpenCollection(game);
        var grid = game.WaitFor<InventoryDisplayerController>();
        var starter = VideDizora.Instance.TutorialData.StarterClubs[0];
        grid.NavigateToPageWithClub(starter);
        game.Wait(1);
        // The other card must be visible and hold a club, since an empty place would not open
        // anything even without a lesson.
        var other = grid.CardSlots.First(slot => slot.SceneObject.ActiveInHierarchy && slot.ClubItem is { } club && club != starter);
        // A queued delay makes a lesson count as running without a prompt of its own covering the
        // cards, which the check of TutorialSequenceActive confirms. It has to outlast the taps
        // that follow.
        TutorialPromptManager.Instance!.QueueDelay(30);
        game.Wait(0.5f);
        Assert.True(game.Service<TutorialManager>().TutorialSequenceActive);
        game.TapAt(other.CardArea.ScreenCenter);
        game.Wait(1);
        Assert.Null(CardInspectionOverlay.CurrentInspectionOverlay);

        // The same kind of tap on the starter club does open its card, so the nothing seen above
        // comes from the lesson's rule and not from taps that miss.
        game.TapAt(grid.SlotOfClub(starter, true)!.CardArea.ScreenCenter);
        game.WaitUntil(() => CardInspectionOverlay.CurrentInspectionOverlay is not null, 10, "the starter club's card to open");
    });

    // While a lesson runs the next-upgrade button does not turn the page either.
    [Fact]
    public void WhileALessonRunsTheNextUpgradeButtonStaysOnThePage() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        var save = game.CurrentSave;
        OpenCollection(game);
        var grid = game.WaitFor<InventoryDisplayerController>();
        // The last club of the sort is chosen because it lies on another page than the one shown,
        // so a turn of the page would be seen.
        var club = grid.AllClubsInCurrentSort.Last();
        save.Inventory.AwardInGame(club.ID, 1);
        // The sum of the rarity's quantities pays for all of its levels together, so the club can
        // be upgraded whatever its level is.
        save.Inventory.AwardInGame(club.Collectible.ID, club.Rarity.QuantityToUpgrade.Sum());
        save.Currency.Basic.AwardInGame(100000, "test");
        // The awards went straight into the save, past the page, so the grid is told to refresh
        // before its list of upgradable clubs is read.
        grid.RefreshPageFromOrigin();
        game.WaitUntil(() => grid.CurUpgradableClubs.Contains(club), 10, "the club to be upgradable");
        var page = grid.CurPage;
        Assert.NotEqual(page, grid.PageOfClub(club));

        TutorialPromptManager.Instance!.QueueDelay(30);
        game.Wait(0.5f);
        // The method is called directly, so the check is on its own refusal and not on whether the
        // button can be pressed during a lesson.
        grid.NavigateToNextUpgradableClub();
        game.Wait(1);
        Assert.Equal(page, grid.CurPage);
    });

    // Switching to the owned clubs while a club type that has none of them is shown keeps the page's place, or, when the owned
    // clubs have no page there, shows their first page: never an empty grid.
    [Theory]
    [InlineData("middle")]
    [InlineData("last")]
    public void TheOwnedFilterKeepsThePagesPlaceWhenTheShownTypeHasNoOwnedClub(string type)
    {
        using var player = new Player { Notes = { ["type"] = type } };
        player.Play(static game =>
        {
            game.WaitForHome();
            var save = game.CurrentSave;
            OpenCollection(game);
            var grid = game.WaitFor<InventoryDisplayerController>();
            var types = grid.AllClubsInCurrentSort.Select(club => club.ClubType.ClubCategory).Distinct().ToList();
            // The types stand in the order of the sort, so their position decides where the shown
            // page lies: of 7 types the middle one is at index 3 and the last at index 6.
            var missing = game.Notes["type"] == "last" ? types[^1] : types[types.Count / 2];
            // The other types get a copy of each club they lack, so the owned clubs fill nearly as
            // many pages as before and the missing type alone makes the difference.
            foreach (var club in grid.AllClubsInCurrentSort.Where(club => club.ClubType.ClubCategory != missing && !club.OwnAny(save)))
            {
                save.Inventory.AwardInGame(club.ID, 1);
            }

            foreach (var club in grid.AllClubsInCurrentSort.Where(club => club.ClubType.ClubCategory == missing && club.OwnAny(save)))
            {
                // Takes away the whole number held, not one copy, so that no club of the missing
                // type is left as owned.
                save.Inventory.Subtract(club.ID, save.Inventory.Item(club.ID));
            }

            grid.RefreshPageFromOrigin();
            grid.NavigateToPageWithViewName(missing.ToString());
            var place = grid.CurPage;
            // On the first page, keeping the place and falling back to the first page would look
            // the same, so the test needs a later one.
            Assert.True(place > 0);

            grid.ToggleOwnedAndAll();
            game.Wait(1);
            Assert.False(grid.ShowingAllClubs);
            // In the middle there is still a page of owned clubs under the same number, so it
            // stays. At the end the shorter list has none there, so the grid goes back to page 0.
            Assert.Equal(game.Notes["type"] == "last" ? 0 : place, grid.CurPage);
            Assert.NotEqual(missing.ToString(), grid.CurrentViewName);
            Assert.NotNull(grid.CardSlots.First(slot => slot.SceneObject.ActiveSelf).ClubItem);
        });
    }

    // A slot takes a card let go within a tenth of half the screen's height of its centre, and no farther.
    [Fact]
    public void ACardLetGoBesideItsSlotButOutOfItsReachLeavesTheBag() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        OpenCollection(game);
        var bag = game.CurrentSave.HandManager.GetHand(0)!;
        var kept = bag.Clubs[2];
        game.Tap("Edit Bag Button");
        // On a screen 960 high, half is 480 and the slot's reach 48. A drop 43.2 away still counts
        // as on the slot, while the one below at 62.4 falls outside and takes the club out.
        game.Drag(SlotCentre(game, 2), SlotCentre(game, 2) + new Vec2(0, Screen.Height * 0.5f * 0.09f), seconds: 0.6f);
        game.Wait(1);
        Assert.Same(kept, bag.Clubs[2]);

        game.Drag(SlotCentre(game, 2), SlotCentre(game, 2) + new Vec2(0, Screen.Height * 0.5f * 0.13f), seconds: 0.6f);
        game.Wait(1);
        Assert.Null(bag.Clubs[2]);
    });

    // A press on a card while the wheel still spins fast catches the wheel; at rest the card itself watches the press.
    [Fact]
    public void APressOnACardWhileTheWheelSpinsFastCatchesTheWheel() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        OpenCollection(game);
        var wheel = MenuNavigationController.Instance!;
        var slot = game.WaitFor("Bag Slot 0").Get<HandSlotCardController>()!;
        // The wheel is first turned away from the collection and then back, so that the bag's slot
        // passes under the press while the wheel is still moving fast.
        wheel.ScrollNext();
        game.WaitUntil(() => !wheel.IsTweening);
        wheel.ScrollPrev();
        // Speed alone is not enough, since the slot must really lie under the point that is
        // pressed. The hit may be on a child of the card, so the controller is looked up through
        // its parents.
        game.WaitUntil(() => Maths.Abs(wheel.CurEstTweenSpeed) > 5 && EventSystem.HitTest(SlotCentre(game, 0))?.GetInParent<HandSlotCardController>() == slot);
        game.Press(SlotCentre(game, 0));
        Assert.True(wheel.IsDragging);
        Assert.False(slot.PlayerInputBeingInterpreted);
        game.Release();
        Assert.False(wheel.IsDragging);

        game.WaitUntil(() => !wheel.IsTweening);
        // The caught wheel may come to rest on the page next door. OpenCollection turns one page
        // back, so it is called only when the collection is not the active page already.
        if (InventoryPageController.Instance is not { IsActive: true })
        {
            OpenCollection(game);
        }

        game.Press(SlotCentre(game, 0));
        // With the wheel at rest the same press must have the opposite outcome: the card
        // interprets it and the wheel is not dragged.
        Assert.True(slot.PlayerInputBeingInterpreted);
        Assert.False(wheel.IsDragging);
        game.Release();
    });

    // A club taken out of the bag and dragged back in from the collection shows its card again, not an empty frame.
    [Fact]
    public void AClubDraggedBackIntoTheBagShowsItsCard() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        OpenCollection(game);
        var bag = game.CurrentSave.HandManager.GetHand(0)!;
        var putter = bag.Clubs.First(club => club is { IsPutter: true })!;
        var place = Array.IndexOf(bag.Clubs, putter);
        game.Tap("Edit Bag Button");
        // A drag of 400 away from the bag ends on no slot, which takes the club out and leaves its
        // place empty for the drag back in.
        game.Drag(SlotCentre(game, place), SlotCentre(game, place) + new Vec2(0, 400), seconds: 0.6f);
        game.Wait(1);
        var grid = game.WaitFor<InventoryDisplayerController>();
        game.Drag(grid.CardSlots.First(slot => slot.ClubItem == putter).CardArea.ScreenCenter, SlotCentre(game, place), seconds: 0.6f);
        game.Wait(1);

        // The named object can be the slot itself or lie inside it, so the controller is looked
        // for in the parents first and then on the object.
        var slot = game.WaitFor($"Bag Slot {place}").GetInParent<HandSlotCardController>() ?? game.WaitFor($"Bag Slot {place}").Get<HandSlotCardController>()!;
        Assert.Same(putter, bag.Clubs[place]);
        Assert.True(slot.CardFaceConfiguration.OrNull()?.SceneObject.ActiveInHierarchy);
        // An active card can still be invisible when it has been shrunk to nothing, so its scale
        // is checked as well.
        Assert.True(slot.CardObject!.Transform.LocalScale.X > 0.5f, "The card was left at no size.");
    });

    // With only the owned clubs shown, the page's other places stay empty frames, also when the game starts that way.
    [Fact]
    public void TheOwnedFilterLeavesNoBlankCardsInTheEmptyPlacesAfterARestart()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            OpenCollection(game);
            game.Tap("Owned Toggle Button");
            game.Wait(2);
            AssertEmptyPlacesShowNoFace(game);
            // Saving after the toggle is what makes the second launch start with the filter on.
            // That launch never touches the toggle, so it tests the page as it is first built.
            game.Service<VessicSaveManager>().SaveData();
        });
        player.Play(static game =>
        {
            game.WaitForHome();
            OpenCollection(game);
            game.Wait(2);
            game.Picture("owned clubs");
            AssertEmptyPlacesShowNoFace(game);
        });
    }

    private static void AssertEmptyPlacesShowNoFace(GameDriver game)
    {
        var grid = game.WaitFor<InventoryDisplayerController>();
        Assert.False(grid.ShowingAllClubs);
        var empty = grid.CardSlots.Where(slot => slot.SceneObject.ActiveSelf && slot.ClubItem is null).ToList();
        // Without an empty place the check below would pass on an empty list, so at least one is
        // demanded. A place that has no face object at all counts as showing none.
        Assert.NotEmpty(empty);
        Assert.All(empty, slot => Assert.False(slot.CardFaceConfiguration.OrNull()?.SceneObject.ActiveSelf ?? false));
    }

    private static Vec2 SlotCentre(GameDriver game, int slot) => ((UiRect)game.WaitFor($"Bag Slot {slot}").Transform).ScreenCenter;

    /// <summary>
    /// Gives the first club that the player can upgrade now, or null when there is none. The first
    /// journey uses that null both as its starting condition and to keep its loop going.
    /// </summary>
    private static ClubItem? Upgradable(GameDriver game) =>
        VideDizora.Instance.Inventory.GetItems<ClubItem>().FirstOrDefault(club => club.CanBeUpgraded(game.CurrentSave));

    // The inspected card's rarity line explains the rarity, and its Power stat its own stat; a tap puts each away.
    [Fact]
    public void AnInspectedCardExplainsItsRarityAndItsPowerOnATap() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        OpenCollection(game);
        game.TapAt(((UiRect)game.WaitFor("Bag Slot 0").Transform).ScreenCenter);
        game.WaitFor("Upgrade Button");
        game.Wait(1.5f);
        var overlay = CardInspectionOverlay.CurrentInspectionOverlay!;
        var rarity = (UiRect)game.WaitFor("Rarity Tooltip").Transform;
        game.Tap("Rarity Tooltip");
        List<string> astray = [];
        // The rarity line is an element whose place is known, so this overload also checks where
        // the dots stand. The power hint below goes through the overload that checks the text and
        // the dismissal alone.
        ExplainsAndIsPutAway(game, new("This is a " + overlay.ClubItem.Rarity.DisplayName + " club!", "rarity tooltip", rarity), astray);
        Assert.Empty(astray);
        game.TapAt(overlay.CurCardFaceConfiguration!.TutorialPowerArea.ScreenCenter);
        ExplainsAndIsPutAway(game, "sends the ball farther", "power tooltip");
    });

    // At every shape of screen, each of an explanation's dots stands whole on the screen and rings or touches what it explains.
    [Fact]
    public void HoldingAStatOrABarExplainsItBesideItWhileATapKeepsItsOwnMeaning() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        OpenCollection(game);
        game.TapAt(((UiRect)game.WaitFor("Bag Slot 0").Transform).ScreenCenter);
        game.WaitFor("Upgrade Button");
        game.Wait(1.5f);
        var face = CardInspectionOverlay.CurrentInspectionOverlay!.CurCardFaceConfiguration!;
        // Misplaced dots are collected over all shapes and stats and judged at the end, so that
        // one run names every one of them with its screen size.
        List<string> astray = [];
        foreach (var size in InEachShape(game))
        {
            foreach (var (area, stat) in new[] { (face.TutorialPowerArea, "Power"), (face.TutorialControlArea, "Control"), (face.TutorialSpinArea, "Spin") })
            {
                Hold(game, area.ScreenCenter);
                // Letting go after a hold must not count as a tap too, or the short hint would
                // show along with the longer explanation.
                Assert.False(game.Shows(VideDizora.Instance.TutorialHints.GetHint(stat)!.Text), "the hold should not also give the tap's hint");
                var explanation = new Explanation("This is the <style=" + stat.ToLowerInvariant() + ">", $"{stat.ToLowerInvariant()} explained {size}", area);
                ExplainsAndIsPutAway(game, explanation, astray);
            }
        }

        game.Tap("Close Button");
        game.WaitForHome();
        foreach (var size in InEachShape(game))
        {
            var level = (UiRect)game.WaitFor("Level Button").Transform;
            Hold(game, level.ScreenCenter);
            ExplainsAndIsPutAway(game, new("This is your <style=action>Experience Bar", $"experience bar explained {size}", level), astray);
            // The level button opens an overlay when tapped, so holding it must leave that overlay
            // shut. The tap at the end of the test shows that the button still does its usual
            // work.
            Assert.Null(SceneObject.FindComponent<PlayerLevelOverlay>());
            var rank = (UiRect)game.WaitFor("Rank Bar").Transform;
            Hold(game, rank.ScreenCenter);
            ExplainsAndIsPutAway(game, new("<style=action>Rank</style>.", $"rank bar explained {size}", rank), astray);
        }

        Assert.Empty(astray);
        game.Tap("Level Button");
        game.WaitFor<PlayerLevelOverlay>(5);
    });

    /// <summary>
    /// The screen is resized as the loop asks for the next size, so each pass runs at the size it
    /// is given. A caller must not turn this into a list first, or every pass would run at the last
    /// size. Nothing restores the screen: what follows the loop runs at 720x960.
    /// </summary>
    private static IEnumerable<string> InEachShape(GameDriver game)
    {
        // The widths are 0.56, 0.47 and 0.75 of the heights: a usual phone, a taller one and a
        // broad tablet shape.
        foreach (var (width, height) in new[] { (540, 960), (540, 1140), (720, 960) })
        {
            Screen.Resize(width, height);
            game.Wait(1);
            yield return $"{width}x{height}";
        }
    }

    /// <summary>
    /// The finger stays down for 0.8 seconds between press and release, which has to be longer than
    /// the game takes to tell a hold from a tap.
    /// </summary>
    private static void Hold(GameDriver game, Vec2 point)
    {
        game.Press(point);
        game.Wait(0.8f);
        game.Release();
    }

    /// <summary>
    /// Passes no element, which skips the check of the dots' places, and an empty list that
    /// therefore stays empty and can be dropped.
    /// </summary>
    private static void ExplainsAndIsPutAway(GameDriver game, string text, string picture) =>
        ExplainsAndIsPutAway(game, new(text, picture, null), []);

    /// <summary>Taps through every dot of the explanation, noting any dot that leaves the screen or stands away from its element.</summary>
    private static void ExplainsAndIsPutAway(GameDriver game, Explanation explanation, List<string> astray)
    {
        game.WaitForText(explanation.Text, 10);
        game.Wait(0.6f);
        // A point 40 in from two edges, near a corner of the current screen, so that the tap puts
        // the explanation away without pressing the element explained.
        var away = new Vec2(40, Screen.Size.Y - 40);
        // An explanation can have several dots, and later ones may show other text, so the loop
        // goes on while either the text or a tutorial is active. The limit of 8 stops one that
        // never ends, which the two checks after the loop then report.
        for (var tap = 0; tap < 8 && (game.Shows(explanation.Text) || TutorialPromptManager.Instance?.TutorialIsActive == true); tap++)
        {
            game.Wait(0.6f);
            game.Picture($"{explanation.Picture} {tap + 1}");
            // A place is checked only when the explanation names an element, and is noted only
            // when Placement returns a description, since null means that nothing is wrong.
            if (explanation.Element is { } element && Placement(element) is { } fault)
            {
                astray.Add($"{explanation.Picture} {tap + 1}: {fault}");
            }

            game.TapAt(away);
            game.Wait(0.8f);
        }

        Assert.False(game.Shows(explanation.Text), "a tap should put the explanation away");
        Assert.False(TutorialPromptManager.Instance?.TutorialIsActive, "taps should put every step of the explanation away");
    }

    /// <summary>What is wrong with the place of the dot on show, if anything: its ring must lie on the screen and ring or touch the element.</summary>
    private static string? Placement(UiRect element)
    {
        // A dot on its way out can still be in the scene beside its successor, so it is passed
        // over. With no dot on show there is nothing to place, and that counts as no fault.
        var dot = SceneLoader.AllRoots().SelectMany(root => root.GetAllInChildren<TutorialDot>()).FirstOrDefault(dot => !dot.IsLeaving);
        if (dot is null)
        {
            return null;
        }

        var (ringMin, ringMax) = ScreenBox(dot.CircleRT);
        var (min, max) = ScreenBox(element);
        const float Slack = 2;
        if (ringMin.X < -Slack || ringMin.Y < -Slack || ringMax.X > Screen.Size.X + Slack || ringMax.Y > Screen.Size.Y + Slack)
        {
            return $"the ring {ringMin}-{ringMax} leaves the screen";
        }

        // The gap is worked out for each axis by itself: a ring from 100 to 140 beside an element
        // from 150 to 300 gives Max(10, -200), which is 10. Where they overlap both numbers are
        // negative, and the zero takes their place.
        var gap = Vec2.Max(Vec2.Max(min - ringMax, ringMin - max), Vec2.Zero);
        // The allowance grows with the screen: at a height of 960 the ring may stand up to 28.8
        // away and still count as touching.
        var allowed = Screen.Size.Y * 0.03f;
        return gap.X > allowed || gap.Y > allowed ? $"the ring {ringMin}-{ringMax} stands {gap} away from {min}-{max}" : null;
    }

    private static (Vec2 Min, Vec2 Max) ScreenBox(UiRect rect)
    {
        var corner = rect.LocalToScreen(rect.Rect.Min);
        var opposite = rect.LocalToScreen(rect.Rect.Max);
        // The two corners are sorted again after the conversion, so Min stays below Max on both
        // axes even if the transform flips or turns the rectangle.
        return (Vec2.Min(corner, opposite), Vec2.Max(corner, opposite));
    }

    /// <summary>
    /// Carries the text to look for, the name of the pictures and the element that the dots must
    /// stand by; a null element means that places are not checked.
    /// </summary>
    private sealed record Explanation(string Text, string Picture, UiRect? Element);

    // The right arrow turns through the open bags, and past the last one offers the next.
    private static void ShowBagOffer(GameDriver game)
    {
        // Looks before it taps, so an offer already on show is left as it is. The second after a
        // tap lets the turn finish and the button appear before the next look.
        while (game.Find("Buy Bag Button") is null)
        {
            game.Tap("Next Bag");
            game.Wait(1);
        }
    }

    // The grid's arrows stand at its sides, between its two rows: the chevrons, which fill the middle half of their icons,
    // keep clear of the cards' faces and of the level badges under the upper row.
    [Fact]
    public void The_grid_arrows_stand_clear_of_the_cards() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        // Copies of fourteen clubs are handed out so that the page shows owned cards with level
        // badges, which the arrows also have to keep clear of.
        Array.ForEach([.. DataLibrary.LoadAll<ClubItem>().Take(14)], club => club.GainCopy(game.CurrentSave, 3));
        OpenCollection(game);
        game.Tap("Brand Toggle");
        game.Wait(1.2f);
        game.Tap("Next Clubs");
        game.Wait(1.2f);
        game.Picture("grid arrows");
        // Collects the rectangles to be kept free: for a card its first child, which is the face,
        // and for a visible "LEVEL" label the badge two parents above it. Places that have no card
        // are dropped by OfType.
        var faces = Enumerable.Range(0, CollectionPage.Columns * CollectionPage.Rows)
            .Select(index => game.Find($"Collection Card {index}")).OfType<SceneObject>()
            .SelectMany(card => card.Transform.Children.OfType<UiRect>().Take(1).Concat(card.GetAllInChildren<Label>().Where(IsLevel).Select(label => (UiRect)label.Transform.Parent!.Parent!)))
            .Select(OnScreen.ScreenBounds).ToList();
        Assert.True(faces.Count > CollectionPage.Columns, "the page shows cards in both rows");
        foreach (var arrow in new[] { "Previous Clubs", "Next Clubs" })
        {
            var icon = OnScreen.ScreenBounds(game.WaitFor(arrow).Transform.Children.OfType<UiRect>().First());
            // Shrinks the icon to its middle half around the same centre: an icon of 80 by 80
            // leaves a chevron of 40 by 40, and only that part must not overlap.
            var chevron = Rect.FromCenter(icon.Center, new Vec2(icon.Width / 2, icon.Height / 2));
            Assert.All(faces, face => Assert.False(face.Overlaps(chevron), $"{arrow}'s chevron at {chevron} touches a card at {face}"));
        }
    });

    // The order in use and the next-upgrade button show what a press on them would do; a press on the order already shown
    // changes nothing, and an upgrade button that cannot upgrade says why.
    [Fact]
    public void The_collection_controls_show_their_state_and_a_refused_press_says_why() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        var save = game.CurrentSave;
        OpenCollection(game);
        var grid = game.WaitFor<InventoryDisplayerController>();
        AssertUpgradeButton(grid, 0, "UPGRADES AVAILABLE");
        game.Picture("nothing to upgrade");
        // With nothing to upgrade, this press and the one on the type order already in use must
        // leave both the page and the saved order as they were.
        game.Tap("Next Upgrade Button");
        game.Tap("Type Toggle");
        game.Wait(1);
        Assert.Equal((0, false), (grid.CurPage, save.PreferencesData.InventorySortsByBrand));
        Assert.True(grid.ToggleTypeActive.ActiveSelf && !grid.ToggleBrandActive.ActiveSelf);

        game.Tap("Brand Toggle");
        game.Wait(1);
        // The grid is moved to its second page first, because on the first page a second press
        // that sorted again and started over could not be told from one that did nothing.
        game.Tap("Next Clubs");
        game.Wait(1);
        game.Tap("Brand Toggle");
        game.Wait(1);
        Assert.Equal((1, true), (grid.CurPage, save.PreferencesData.InventorySortsByBrand));
        Assert.True(grid.ToggleBrandActive.ActiveSelf && grid.ToggleTypeInactive.ActiveSelf && !grid.ToggleTypeActive.ActiveSelf);
        Assert.Equal((grid.BrandTypeActiveColor, grid.BrandTypeInactiveColor), (grid.ToggleBrandText.Color, grid.ToggleTypeText.Color));

        var owned = grid.AllClubsInCurrentSort.Where(club => club.OwnAny(save)).ToList();
        // None of the owned clubs may be upgradable yet: the refusal below needs a club short of
        // copies, and the later count of one needs the others to stay out of it.
        Assert.DoesNotContain(owned, club => club.CanBeUpgraded(save));
        grid.NavigateToPageWithClub(owned[1]);
        game.Wait(1.2f);
        game.TapAt(grid.SlotOfClub(owned[1], true)!.CardArea.ScreenCenter);
        game.WaitFor("Upgrade Button");
        game.Wait(1.5f);
        game.Tap("Upgrade Button");
        game.WaitForText("Collect more card copies!", 5);
        game.Picture("upgrade refused");
        game.Escape();
        game.WaitUntil(() => CardInspectionOverlay.CurrentInspectionOverlay is null);

        // Another club than the refused one is paid for, so the button has to lead away from the
        // card last looked at and find the one that can now be upgraded.
        owned[0].GainCopy(save, 10);
        save.Currency.Basic.AwardInGame(5000, "journey");
        // The test does not refresh the grid after the award, so the button has to have followed
        // the change in the save by itself.
        AssertUpgradeButton(grid, 1, "UPGRADE AVAILABLE");
        game.Tap("Next Upgrade Button");
        game.WaitUntil(() => grid.SlotOfClub(owned[0], true) is not null, 5, "the upgradable club's page");
        game.Wait(1);
        game.Picture("next upgrade found");
    });

    /// <summary>
    /// Checks all the signs of the button's state together: the flag, the grey material that is
    /// absent when an upgrade is available, the font, the number and the caption. The last
    /// comparison takes the quantity before the label, so it also demands exactly one text of each
    /// kind.
    /// </summary>
    private static void AssertUpgradeButton(InventoryDisplayerController grid, int count, string caption)
    {
        Assert.Equal(count > 0, grid.UpgradeAvailable);
        Assert.Equal(count > 0 ? null : UiMaterials.Grey, grid.NextUpgradableButtonImage.Material);
        var texts = grid.NextUpgradableButtonQuantityTexts.Concat(grid.NextUpgradableButtonLabelTexts).ToList();
        Assert.All(texts, text => Assert.Same(count > 0 ? Font.Heading : Font.Body, text.Font));
        Assert.Equal([$"{count}", caption], texts.Select(text => text.Text));
    }

    /// <summary>
    /// Labels that are inactive in the scene are left out, because a badge that is not drawn takes
    /// no room from the arrows.
    /// </summary>
    private static bool IsLevel(Label label) => label.Text == "LEVEL" && label.SceneObject.ActiveInHierarchy;

    private static void OpenCollection(GameDriver game)
    {
        // The collection lies one page before home, so this has to be called from the home page;
        // from elsewhere the same tap would lead to another page. The active page is awaited
        // first, and then a second for the wheel to stop, since callers measure positions right
        // away.
        game.Tap("Previous Page");
        game.WaitUntil(() => InventoryPageController.Instance is { IsActive: true });
        game.Wait(1);
    }
}
