/*
 * Runs the inventory tour in stages, each queueing the next: unlock, page tour, card inspection,
 * upgrade and a closing dot. QueueTutorial tops up the indicated club, locks menu input and starts
 * a timer that leads to ContinueTutorialAfterPageUnlock. The later stages are started by the last
 * action of the one before, because the card and the overlay they need can only be found at that
 * point. A stage that lacks its target returns, and the chain ends there.
 */
using Cards;
using Menu;
using Ormel.UI;
using Trellon.Util;
using UserData;
using static Tutorials.TutorialSaveManager;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace Tutorials;

/// <summary>Opens the new inventory page with a tour, and leads through the first club upgrade.</summary>
public class TutorialScriptInventoryIntro(MenuPageController? inventoryPage, TutorialData data, VessicSaveManager saveManager) : TutorialScript
{
    public const Tutorial TutorialName = Tutorial.InventoryIntro;

    private readonly MenuPageController? _inventoryPageController = inventoryPage;
    private readonly TutorialData data = data;
    private readonly VessicSaveManager saveManager = saveManager;

    /// <summary>
    /// Null when the page is missing or is not an InventoryPageController; callers then skip their
    /// work.
    /// </summary>
    public InventoryDisplayerController? InventoryController =>
        (_inventoryPageController.OrNull() as InventoryPageController)?.InventoryDisplayerController;

    private static MenuNavigationController? Menu => MenuNavigationController.Instance;

    public override void QueueTutorial()
    {
        var prompts = Prompts;
        // The script itself is the key of the lock, so the same instance has to release it.
        Menu?.RegisterInputLockReason(this);
        prompts.BlockCardInspection = true;
        prompts.QueueClickBlock(true);
        prompts.AddPostStepAction(() => Started(TutorialName));
        // Runs at once, ahead of the queued refresh, so that the page is redrawn with the copies
        // and coins already added.
        TopUpIndicatedClub();
        prompts.QueueDelay(0.5f);
        prompts.AddPreStepAction(() =>
        {
            Menu?.UnregisterInputLockReason(this);
            InventoryController?.RefreshPageInstantly();
        });
        prompts.QueueDelay(0.25f);
        // Timed apart from the queue: the two delays above add up to 0.75 seconds, so the tour is
        // normally queued after they have run. It also goes ahead if the queue was cleared
        // meanwhile.
        ThreadingUtil.Instance.RunLater(ContinueTutorialAfterPageUnlock, 1.5f);
    }

    public void ContinueTutorialAfterPageUnlock()
    {
        // The lock is also let go by a step that a cleared queue may have dropped; the menu must not stay locked.
        Menu?.UnregisterInputLockReason(this);
        // The timer can fire after the prompt manager is gone, so the instance is checked here
        // instead of being assumed.
        if (TutorialPromptManager.Instance is not { } prompts)
        {
            return;
        }

        prompts.QueueClickBlock(false);
        prompts.QueueColorChange(new Color(0, 0, 0, 1));
        prompts.QueueDot(new Vec2(0.55f, 0.6f), 0.18f, "Congratulations! You've unlocked the <style=action>Inventory</style>!", true);
        prompts.AddPostStepAction(() =>
        {
            Message(TutorialName, "Congratulations! You've unlocked the Inventory!");
            // The page is shown after the congratulation and before the dots that describe it.
            Menu?.SnapToPage(_inventoryPageController);
        });
        QueueTourDot(prompts, new Vec2(0.25f, 0.7f), -5, "Here, you can explore your <style=action>club collection</style>...", "Here, you can explore your club collection...", new Vec2(0.75f, 0.65f));
        QueueTourDot(prompts, new Vec2(0.75f, 0.3f), 5, "...Edit your <style=action>Club Bags</style>...", "...Edit your Club Bags...", new Vec2(0.25f, 0.35f));
        prompts.QueueDot(new Vec2(0.5f, 0.5f), 0.18f, "...Or <style=action>upgrade</style> your <style=action>clubs</style>.", true);
        prompts.AddPostStepAction(() =>
        {
            Message(TutorialName, "...Or upgrade your clubs.");
            // The next stage is queued from the last tour dot, so the upgradable club is looked
            // for only after the tour.
            ContinueTutorialAfterInventoryIntro();
        });
    }

    public void ContinueTutorialAfterInventoryIntro()
    {
        // Without an upgradable club on the page, or without the page itself, the tutorial stops
        // after the tour.
        if (InventoryController?.SlotOfFirstUpgradableClubOnPage() is not { } card)
        {
            return;
        }

        var prompts = Prompts;
        prompts.QueueSpotOnRectTransform(card.CardArea, 0.01f, "<style=action>Tap</style> to enlarge!");
        prompts.AddPreStepAction(() => Message(TutorialName, "Tap to enlarge!"));
        prompts.QueueDelay(0.05f);
        // Opens the inspection once the spot is over. The next stage searches the overlay stack,
        // so the 1.25 seconds of delay below give the overlay time to get there.
        prompts.AddPreStepAction(() => card.InspectCard(card.ClubItem, true));
        prompts.QueueClickBlock(true);
        prompts.QueueDelay(0.25f);
        prompts.QueueDelay(1);
        prompts.QueueClickBlock(false);
        prompts.AddPostStepAction(ContinueTutorialAfterCardInspected);
    }

    public void ContinueTutorialAfterCardInspected()
    {
        // If no inspection is on the stack, nothing more is queued and the closing dot is left
        // out.
        if (OverlayManager.Instance.OverlayStack.OfType<CardInspectionOverlay>().FirstOrDefault() is not { } overlay)
        {
            return;
        }

        var prompts = Prompts;
        var upgrade = (UiRect)overlay.UpgradeButton.Transform;
        prompts.QueueColorChange(StylingConstants.LumarcVessicBlueColor);
        prompts.QueueSpotOnRectTransform(upgrade, 0.15f, "<style=action>Tap</style> to <style=action>upgrade</style> this club.");
        prompts.AddPreStepAction(() => Message(TutorialName, "Tap to upgrade this club."));
        prompts.AddPostStepAction(() => Prompts.ActiveSpot?.BoxWrapRT(upgrade, 0.04f));
        prompts.QueueDelay(0.05f);
        // The press follows the spot, and 3.35 seconds with taps blocked then let the upgrade play
        // out before the overlay is dismissed.
        prompts.AddPreStepAction(overlay.UpgradeButton.Press);
        prompts.QueueColorChange(new Color(0, 0, 0, 1));
        prompts.QueueClickBlock(true);
        prompts.QueueDelay(0.25f);
        prompts.QueueDelay(3.1f);
        prompts.AddPostStepAction(() =>
        {
            // Dismissal is allowed before it is requested; keep this order, or the overlay may
            // refuse to close.
            overlay.AlwaysAllowDismiss();
            overlay.DismissOverlay();
            QueueClosingDot();
        });
    }

    /// <summary>
    /// Queued after the overlay is dismissed, with half a second before the dot so that the page is
    /// back in view.
    /// </summary>
    private static void QueueClosingDot()
    {
        var prompts = Prompts;
        prompts.QueueDelay(0.5f);
        prompts.QueueClickBlock(false);
        prompts.QueueDot(new Vec2(0.5f, 0.6f), 0.21f, "<style=action>Upgrade</style> one more club to complete your active <style=action>Quest!</style>", true);
        prompts.AddPostStepAction(() => Message(TutorialName, "Upgrade one more club to complete your active Quest!"));
    }

    private static void QueueTourDot(TutorialPromptManager prompts, Vec2 at, float rotation, string text, string message, Vec2 nudge)
    {
        // Dots in the upper value range are larger: a Y of 0.7 gives 0.18, while 0.3 gives 0.16.
        prompts.QueueDot(at, at.Y > 0.5f ? 0.18f : 0.16f, text, true, rotation);
        prompts.AddPostStepAction(() =>
        {
            Message(TutorialName, message);
            Prompts.ActiveDot?.NudgeToPosition(nudge.X, nudge.Y);
        });
    }

    /// <summary>The indicated club gets what it lacks for its next level, so that there is an upgrade to show.</summary>
    private void TopUpIndicatedClub()
    {
        if (data.InventoryIntroIndicatedClub is not { } club)
        {
            return;
        }

        var save = saveManager.CurrentSaveGame;
        // Just the shortage is granted: 3 missing copies add 3, and none missing adds nothing.
        // Coins are worked out afterwards, from the save as it then stands.
        int copies = club.GetNumberOfAdditionalCardsRequiredForUpgrade(save).Missing;
        if (copies > 0)
        {
            club.GainCopy(save, copies);
        }

        int coins = club.GetAdditionalBasicRequiredForUpgrade(save).Missing;
        if (coins > 0)
        {
            save.Currency.Basic.AwardInGame(coins, "Tutorial");
        }
    }
}
