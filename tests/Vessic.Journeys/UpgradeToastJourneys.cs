/*
 * Upgrades a club by hand while a quest for it is running, and checks in three shapes of window
 * that the quest's toast overlaps nothing that matters on the open card. Covers measures one shape
 * and adds a line to a shared list for each overlap; the list is checked only after the loop, so
 * one run reports on all the shapes. ToastPlace is read before the card opens and after it closes,
 * and the two must agree.
 */
using Cards;
using Menu;
using Ormel.UI;
using RedaRuzaRavi;

namespace Vessic.Journeys;

public sealed class UpgradeToastJourneys
{
    // The quest that an upgrade finishes tells of it while the card is still open: its toast leaves the card's title, the
    // card and the upgrade button in sight, at every shape of window, and goes back to its usual place once the card closes.
    [Fact]
    public void An_upgrades_quest_toast_leaves_the_open_cards_title_card_and_button_in_sight() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        var save = game.CurrentSave;
        game.Service<QuestManager>().StartQuest(VideDizora.Instance.Quests.Get("UpgradeAClub")!, notifyImmediately: false);
        var club = Assets.Require<ClubItem>("Metronome");
        club.GainCopy(save, 2);
        save.Currency.Basic.AwardInGame(1000, "test");
        var usual = ToastPlace(game);
        game.Tap("Previous Page");
        game.WaitUntil(() => InventoryPageController.Instance is { IsActive: true });
        game.Wait(1);
        game.TapAt(game.WaitFor<InventoryDisplayerController>().SlotOfClub(club, true)!.CardArea.ScreenCenter);
        game.WaitFor("Upgrade Button");
        game.Wait(1.5f);
        game.Tap("Upgrade Button");
        List<string> covered = [];
        foreach (var (width, height) in new[] { (540, 960), (540, 1140), (720, 960) })
        {
            // The upgrade itself brings the toast for the first shape, which the window is
            // expected to have already. For the others the window is resized first and a toast is
            // raised by hand.
            if (width != 540 || height != 960)
            {
                Screen.Resize(width, height);
                game.Wait(1);
                ToastManager.PopQuestToast("Upgrade a Club", 1, 0, 1);
            }

            game.WaitUntil(() => SceneObject.FindComponent<QuestToastController>() is not null, 10, "the quest's toast");
            game.Wait(0.6f);
            game.Picture($"toast-{width}x{height}");
            Covers(game, $"{width}x{height}", covered);
            // The toast must be gone before the next pass, or the wait at its start would find
            // this one again instead of the toast raised for the new shape.
            game.WaitUntil(() => !ToastManager.IsShowingToast, 10, "the toast to go");
        }

        Assert.True(covered.Count == 0, string.Join("\n", covered));
        game.Tap("Close Button");
        game.Wait(1);
        Assert.Equal(usual, ToastPlace(game));
    });

    private static void Covers(GameDriver game, string shape, List<string> covered)
    {
        var toast = OnScreen.ScreenBounds((UiRect)SceneObject.FindComponent<QuestToastController>()!.Transform);
        var overlay = CardInspectionOverlay.CurrentInspectionOverlay!;
        var shown = new (string, Rect)[]
        {
            ("title", OnScreen.Drawn(overlay.ClubTitle)),
            ("card", OnScreen.ScreenBounds(overlay.CardViewExpansion.ExpandedCardArea)),
            ("upgrade button", OnScreen.ScreenBounds((UiRect)game.WaitFor("Upgrade Button").Transform)),
        };
        covered.AddRange(shown.Where(each => each.Item2.Overlaps(toast)).Select(each => $"{shape}: the toast {toast} covers the {each.Item1} {each.Item2}"));
    }

    private static Vec2 ToastPlace(GameDriver game) =>
        ((UiRect)ToastArea.ActiveToastArea!.Transform).AnchorMin;
}
