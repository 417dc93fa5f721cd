/*
 * Runs a card upgrade from the button press to the end of its animation. A press asks
 * ClubItem.IncrementLevel, whose answer arrives in OnUpgradeResult: a refusal plays the fail
 * effect, a success goes to BeginUpgrade. From there AnimateUpgrade, called each frame by
 * OnUpdate, drives two phases: while isUpgrading is set the white cover builds up, then
 * CompleteUpgrade shows the new level and UpgradeCompleting lets the cover fade. The cover is lent
 * to the card meanwhile and UncoverCard brings it back.
 */
using Analytics;
using Audio;
using GameEffects;
using Menu;
using Ormel.UI;
using RedaRuzaRavi;
using static RedaRuzaRavi.ClubItem;

namespace Cards;

public partial class CardInspectionOverlay
{
    public FxPackageController? UpgradeAnticipationFX;
    public float UpgradeAnticipationDuration = 1.1f;
    public Curve UpgradeAnticipationCurve = Curve.Through((0, 0), (1, 1));
    public Curve UpgradeAnticipationWhiteCurve = Curve.Through((0, 0), (0.8f, 0.35f), (1, 1));
    public FxPackageController? UpgradeCompletionFX;
    public Curve UpgradeCompletionWhiteCurve = Curve.Through((0, 1), (1, 0));
    public float UpgradeCompletionDuration = 0.6f;
    public Color UpgradeFlashColor = Color.White;
    public Graphic UpgradeWhiteCover = null!;
    public SceneObject? UpgradeBurst;
    public FxPackageController? UpgradeButtonFailFx;

    private bool isUpgrading;
    private float upgradeAnticipationTimer;
    private float upgradeCompletionTimer;
    /// <summary>
    /// Fixed when the upgrade begins, then sent out as flying coins and zeroed in
    /// RefreshAfterUpgrade.
    /// </summary>
    private int pendingExperienceCoins;

    public bool UpgradeCompleting { get; private set; }

    /// <summary>Bound to the upgrade button. A button that cannot upgrade still asks, so that the player hears why not.</summary>
    public void UpgradeCardPressed()
    {
        // ButtonHidden is already true whenever inspectionOnly is, so this is the inspection-only
        // case, where a press closes the overlay. A club not owned falls through to the next check
        // and is ignored.
        if (ButtonHidden && inspectionOnly)
        {
            DismissOverlay();
            return;
        }

        // Interactable is false during an upgrade, so a second press cannot buy another level
        // while the first is still playing. buttonReady turns true one second after the card is
        // ready.
        if (!Interactable || ButtonHidden || !buttonReady)
        {
            return;
        }

        // Without a return action from the opener there is no detour. The lambda reads ClubItem
        // when it runs, so it passes on the club shown at that moment.
        Func<bool>? detour = returnToPointOfPurchase is null ? null : () =>
        {
            returnToPointOfPurchase(ClubItem);
            return true;
        };
        ClubItem.IncrementLevel(SaveGame, OnUpgradeResult, detour);
    }

    /// <summary>
    /// AnimateUpgrade calls this once the build-up has run its time. Clearing isUpgrading makes the
    /// overlay interactable and dismissible again, and the carousel is released with it.
    /// </summary>
    public void CompleteUpgrade()
    {
        UpgradeAnticipationFX?.ToggleAll(false);
        UpgradeCompletionFX?.TriggerAll();
        UpgradeBurst?.SetActive(true);
        isUpgrading = false;
        CarouselController.HoldsCentre = false;
        upgradeAnticipationTimer = 0;
        CurCardFaceConfiguration?.UpdateStats(true, true, true, true);
        // The cover is still on the card at this point; from the next frame AnimateUpgrade takes
        // its second branch and fades it, counting from zero.
        UpgradeCompleting = true;
        upgradeCompletionTimer = 0;
        MainMenuSoundPlayer.Instance?.PlayCardUpgrade();
        RefreshAfterUpgrade(true);
    }

    /// <summary>Shows the club's new state everywhere it appears.</summary>
    public void RefreshAfterUpgrade(bool wasUpgrading)
    {
        isUpgrading = false;
        RefreshButton();
        if (InventoryPageController.Instance is { } page)
        {
            page.InventoryDisplayerController.RefreshSingleCard(ClubItem);
            page.InventoryDisplayerController.SetStateOfNextUpgradableButton(null);
            // CardReady passes false for a plain refresh on opening, which leaves the hand alone
            // and sends no coins.
            if (wasUpgrading)
            {
                page.HandDisplayerController.ActiveSlotController.RefreshAllCardsIfCardIsInHand(ClubItem);
            }
        }

        CardPackQueueView.Instance?.CurrentPackController?.SummaryCardControllerOfCard(ClubItem)?.ApplyClub(ClubItem);
        // Rebuilds the ability lines for the current level and, if there are copies enough for the
        // next one, brings back the pluses that BeginUpgrade removed.
        RefreshAbilityText();
        if (wasUpgrading && CardViewExpansion.CardObject is { } card)
        {
            FlyingCoinManager.Instance?.DispenseCoins(FlyingCoin.CoinType.Experience, pendingExperienceCoins, SaveGame, (UiRect)card.Transform);
            pendingExperienceCoins = 0;
        }
    }

    private void OnUpgradeResult(IncrementLevelResult result)
    {
        switch (result)
        {
            case IncrementLevelResult.Success:
                BeginUpgrade();
                break;
            case IncrementLevelResult.NotOwned:
                Refuse($"You don't own <style=action>{ClubItem.Name}</style> yet!");
                break;
            case IncrementLevelResult.NotEnoughCopies:
                Refuse("Collect more card copies!");
                break;
            // These refusals show no toast from here, only the button's fail effect.
            case IncrementLevelResult.CantAfford or IncrementLevelResult.Canceled or IncrementLevelResult.MaxLevel:
                Refuse(null);
                break;
            default:
                EngineLog.Warning("Unknown club upgrade result " + result);
                Refuse(null);
                break;
        }
    }

    // The level and its experience are in the save already, written together by the purchase: what follows is the show.
    private void BeginUpgrade()
    {
        RemoveUpgradePluses();
        // The current level is the new one by now: going from level 3 to 4 asks for the experience
        // of level 4.
        pendingExperienceCoins = ClubItem.ExperienceForLevel(ClubItem.GetCurrentLevel(SaveGame));
        AnalyticsEvents.RetentionTracking.ExperienceGained(pendingExperienceCoins);
        CoverCard();

        // The show belongs to the card being upgraded: until it has its new level, the carousel does not step away from it.
        CarouselController.HoldsCentre = true;
        ReadyBurst();
        isUpgrading = true;
        UpgradeCompleting = false;
        // RefreshButton, reached through CompleteUpgrade, makes the button interactable again.
        UpgradeButton.Interactable = false;
        MainMenuSoundPlayer.Instance?.PlayUpgradePack();
    }

    // The card has gone to the carousel by now: the cover follows it, on top of its face.
    private void CoverCard()
    {
        if (CardViewExpansion.CardObject is { } card)
        {
            var cover = UpgradeWhiteCover.UiRect;
            cover.SetParent(card.Transform, keepWorldPose: false);
            cover.StretchToParent();
            cover.SetAsLastSibling();
            UpgradeAnticipationFX?.RefreshSetup();
        }

        // Cleared before it is activated, so no white left from an earlier upgrade flashes up;
        // AnimateUpgrade raises the alpha from the next update.
        UpgradeWhiteCover.Color = Color.Clear;
        UpgradeWhiteCover.SceneObject.SetActive(true);
    }

    // Pooled cards go on to other screens, so the cover comes home once it has faded.
    private void UncoverCard()
    {
        // Also called when the carousel steps to another card and on dismissal, either of which
        // can cut the fade short, so it must work with the cover already home.
        UpgradeWhiteCover.UiRect.SetParent(CardViewExpansion.MyRectTransform, keepWorldPose: false);
        UpgradeWhiteCover.SceneObject.SetActive(false);
    }

    private void Refuse(string? toast)
    {
        if (toast is not null)
        {
            ToastManager.PopToast(toast);
        }

        UpgradeButtonFailFx?.TriggerAll();
    }

    /// <summary>The burst's rays are painted on the pool while the upgrade builds up, not in the frame that bursts.</summary>
    private void ReadyBurst()
    {
        if (UpgradeBurst?.Transform is UiRect burst)
        {
            Canvas.ReadyArtIn(burst);
        }
    }

    private void AnimateUpgrade()
    {
        if (isUpgrading)
        {
            upgradeAnticipationTimer += Time.Delta;
            // With the default 1.1 seconds, a timer of 0.88 gives t = 0.8 and a cover alpha of
            // 0.35, the curve's middle key. The build-up ends only after the timer passes the
            // duration, so the curves see a t slightly above 1 once.
            var t = upgradeAnticipationTimer / UpgradeAnticipationDuration;
            UpgradeAnticipationFX?.ToggleAll(true, null, UpgradeAnticipationCurve.Evaluate(t));
            UpgradeWhiteCover.Color = UpgradeFlashColor.WithAlpha(UpgradeAnticipationWhiteCurve.Evaluate(t));
            if (upgradeAnticipationTimer > UpgradeAnticipationDuration)
            {
                CompleteUpgrade();
            }
        }
        else if (UpgradeCompleting)
        {
            upgradeCompletionTimer += Time.Delta;
            UpgradeWhiteCover.Color = UpgradeFlashColor.WithAlpha(UpgradeCompletionWhiteCurve.Evaluate(upgradeCompletionTimer / UpgradeCompletionDuration));
            // Turns false on the first frame past the duration, so UncoverCard runs once per
            // completed fade.
            UpgradeCompleting = upgradeCompletionTimer <= UpgradeCompletionDuration;
            if (!UpgradeCompleting)
            {
                UncoverCard();
            }
        }
    }
}
