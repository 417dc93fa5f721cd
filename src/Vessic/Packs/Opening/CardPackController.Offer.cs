/*
 * Offers to turn a closed pack into the next better one for a video. OfferUpgradeIfPossible waits
 * for a loaded video, and ShowUpgradeOffer blocks the pack and plays the sequence, whose button
 * leads to PackUpgradeButton_DoUpgrade. The video's result ends in GoWithoutUpgrade, a free or
 * paid upgrade, or a question about paying. A granted upgrade is recorded by
 * PackUpgradeButton_ExecuteUpgrade and completed by FinishOfferedUpgrade, which draws the contents
 * anew. What the player is owed is kept in the save's AdPendingData between these steps.
 */
using Ads;
using Analytics;
using Menu;
using Ormel.UI;
using Platform.Bridge;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Messages;
using Trellon.Pelmar;
using Trellon.Saving;
using Trellon.Util;
using Tutorials;
using UserData;

namespace Cards;

// The offer of one upgrade for watching a video. It is made only when a video is ready.
public partial class CardPackController
{
    /// <summary>
    /// These texts are sent to analytics as they stand, so rewording one changes what is reported.
    /// </summary>
    public const string UpgradeOpportunityResult_BadLuck = "Bad Luck";
    public const string UpgradeOpportunityResult_SkippedUpgrade = "Skipped Upgrade";
    public const string UpgradeOpportunityResult_UpgradedWithVideo = "Upgraded With Video";
    public const string UpgradeOpportunityResult_UpgradedWithPremium = "Upgraded With Premium";
    public const string UpgradeOpportunityResult_AdFailedNoUpgrade = "Ad Failed No Upgrade";
    public const string UpgradeOpportunityResult_AdCrashedUpgrade = "Ad Crashed Upgrade";
    public const string UpgradeOpportunityResult_UpgradedWithNoAdFill = "Upgraded With No Ad Fill";

    private const float VideoWait = 1.5f;

    public UpgradePackAdSequence UpgradePackAdSequence = null!;
    public Image PackUpgradesButton_PackImageBefore = null!;
    public Image PackUpgradesButton_PackImageAfter = null!;

    private bool PackUpgradesButton_DoingUpgrade;
    /// <summary>
    /// Unlike the flag above, this is not cleared when the upgrade finishes, so one opening gives
    /// at most one upgrade.
    /// </summary>
    private bool PackUpgradesButton_EverStartedUpgrade;

    // From the upgrade button's tap until its film, alert or price is answered, the pack waits for the answer.
    private bool awaitingUpgradeAnswer;
    /// <summary>
    /// Keeps the outcome from the start of the upgrade until FinishOfferedUpgrade reports it.
    /// </summary>
    private string UpgradeOpportunityResult_CachedSuccessfulUpgradeString = "";

    // Paid for, by a film or by gems, and not made yet: a stop before the new pack's cards are drawn owes it at the next start.
    private PendingPackUpgrade? owedUpgrade;

    [InjectedProperty]
    public IVideoLoader? VideoLoader { get; set; }

    [InjectedProperty]
    public MessageQueueManager MessageQueueManager { get; set; } = null!;

    public bool OpeningBlockedByUpgradeButton { get; private set; }

    /// <summary>
    /// Handed to the sequence and not used to withhold it: the offer plays in either case, and the
    /// losing one is reported as bad luck.
    /// </summary>
    public bool ShouldShowUpgradeButton => RandomFloatFromSeedOffset(1) < PackData.UpgradeButtonChance;

    private bool PackUpgradeButton_PackCanShowButton =>
        packResult == PackResult.openNow && TutorialManager.DoneWithFTUE && !openNowDueToPackSlotsBeingFull
        && PackData.UpgradeButtonChance > 0 && NextPack is not null && SourceAllowsUpgrade;

    /// <summary>
    /// Bought packs follow their own setting. Of the other sources only the three named qualify, so
    /// a null source gets no offer.
    /// </summary>
    private bool SourceAllowsUpgrade => packSource == CardPackSource.Purchase
        ? PackData.CanShowUpgradeButtonFromStore
        : packSource is CardPackSource.VersusGameVictory or CardPackSource.DesignConsole or CardPackSource.SoloTile;

    public void PackUpgradeButton_FreezePackInteractionDuringSequence() => OpeningBlockedByUpgradeButton = true;

    public void PackUpgradeButton_SetupButton()
    {
        // Unsubscribes first, so that a later load cannot bring up the offer a second time.
        UnsubscribeFromRewardBasedVideoAd();
        // The loaded event may arrive on another thread, and the controller may be gone by the
        // time the main thread gets to this, hence OrNull.
        ThreadingUtil.Instance.RunOnOrmelMainThread(() => this.OrNull()?.ShowUpgradeOffer());
    }

    private void ShowUpgradeOffer()
    {
        // The player may have opened or slid the pack since the offer was requested. Leaving
        // before the freeze matters, as only an answer to the sequence lifts it.
        if (phase != Phase.Entice || ClickSlide_isSliding)
        {
            return;
        }

        PackUpgradeButton_FreezePackInteractionDuringSequence();
        OpeningHint.SetActive(false);
        UpgradePackAdSequence.DoSequence(
            () => PackUpgradeButton_ResumePackInteractionAfterSequence(UpgradeOpportunityResult_BadLuck),
            PackUpgradeButton_DoUpgrade,
            () => PackUpgradeButton_ResumePackInteractionAfterSequence(UpgradeOpportunityResult_SkippedUpgrade),
            ShouldShowUpgradeButton);
        PackData.AssignSpriteIcon(PackUpgradesButton_PackImageBefore);
        NextPack?.AssignSpriteIcon(PackUpgradesButton_PackImageAfter);
    }

    private void OfferUpgradeIfPossible(bool fromBundle)
    {
        if (fromBundle || VideoLoader is null || !PackUpgradeButton_PackCanShowButton)
        {
            return;
        }

        if (VideoLoader.Ready)
        {
            PackUpgradeButton_SetupButton();
        }
        else
        {
            // Waits up to 1.5 for a video to load, then gives up quietly and the pack opens
            // without an offer.
            VideoLoader.OnLoaded += PackUpgradeButton_SetupButton;
            CallAfter(VideoWait, UnsubscribeFromRewardBasedVideoAd);
        }
    }

    private void UnsubscribeFromRewardBasedVideoAd() => VideoLoader?.OnLoaded -= PackUpgradeButton_SetupButton;

    private void WithdrawUpgradeOffer() => UpgradePackAdSequence.OrNull()?.FadeLabels();

    private void RecoverUpgradeAfterAdCrash()
    {
        var owed = SaveGame.GameData.AdPendingData;
        if (packResult == PackResult.visualOpenNow && owed.FindPendingData<PendingPackUpgrade>() is { } upgrade)
        {
            owed.RemovePendingData(upgrade);
            // Leaving visualOpenNow makes SelectItems draw the upgraded contents instead of
            // showing the saved ones again.
            packResult = PackResult.upgradeAdCrash;
            EngineLog.Warning("upgrading the card pack after an ad crash");
            PackUpgradeButton_ExecuteUpgrade(UpgradeOpportunityResult_AdCrashedUpgrade);
        }
    }

    private void PackUpgradeButton_DoUpgrade()
    {
        if (phase is Phase.Ready or Phase.Dismissed)
        {
            ToastManager.PopToast("You may not upgrade a pack after opening it.");
            EngineLog.Assertion("Pack Upgrade Button was tapped when it should have been untappable.");
            return;
        }

        if (PackUpgradesButton_EverStartedUpgrade)
        {
            return;
        }

        awaitingUpgradeAnswer = true;
        // Recorded and saved before the film starts, so that if the game stops during it,
        // RecoverUpgradeAfterAdCrash finds the debt.
        var owed = SaveGame.GameData.AdPendingData.AddPendingData(upgrade: true);
        SaveGame.SaveIfCurrent();
        VideDizora.Instance.AdData.UpgradePack.Display(result =>
        {
            // Dropped in memory before the result is handled. If the upgrade is granted, its own
            // debt is added before the next save, so no save shows neither.
            SaveGame.GameData.AdPendingData.RemovePendingData(owed);
            HandleVideoResult(result);
            SaveGame.SaveIfCurrent();
        });
    }

    private void HandleVideoResult(IncentivizedAdResult result)
    {
        switch (result)
        {
            case IncentivizedAdResult.Completed:
                PackUpgradeButton_ExecuteUpgrade(UpgradeOpportunityResult_UpgradedWithVideo);
                break;
            case IncentivizedAdResult.Canceled or IncentivizedAdResult.NotCompleted:
                GoWithoutUpgrade();
                break;
            // Online but without a film to show, the upgrade is free. The same result while
            // offline falls through to the paid offer.
            case IncentivizedAdResult.ContentUnavailable when ApplicationUtils.InternetReachability != NetworkReachability.NotReachable:
                GiveUpgradeWithoutFilm();
                break;
            default:
                OfferPaidUpgrade(adNotFound: result == IncentivizedAdResult.ContentUnavailable);
                break;
        }
    }

    // The upgrade is given once the alert is read; owed from now on, so that a stop while it is up does not lose it.
    private void GiveUpgradeWithoutFilm()
    {
        var owed = SaveGame.GameData.AdPendingData.AddPendingData(upgrade: true);
        SaveGame.SaveIfCurrent();
        MessageQueueManager.SystemMessages.QueueAlert(
            "There were no ads available, but you got your pack upgrade anyway!", "Success!",
            () =>
            {
                // As with the film, this debt is replaced by the one
                // PackUpgradeButton_ExecuteUpgrade adds before anything is saved.
                SaveGame.GameData.AdPendingData.RemovePendingData(owed);
                PackUpgradeButton_ExecuteUpgrade(UpgradeOpportunityResult_UpgradedWithNoAdFill);
                SaveGame.SaveIfCurrent();
            },
            "OK");
    }

    private void OfferPaidUpgrade(bool adNotFound)
    {
        // Without a price, or with too few gems for it, the question is not asked and the pack
        // goes on as it is.
        if (PackData.VideoFailurePackUpgradeStoreItem is not { } item || !item.IsAffordable(SaveGame, useDisplayBalance: true))
        {
            GoWithoutUpgrade();
            return;
        }

        var price = $"{item.Price} {CurrencyType.Premium.GetConfiguration().DisplayName}";
        var question = new AddressableDialogMessage(PrefabAtlas.Instance.DialogOverlay_Small, window =>
        {
            var dialog = window.GetInChildren<VessicDialog>()!;
            dialog.TitleText = adNotFound ? "Ad Not Found" : "Ad Limit Reached";
            dialog.Message = (adNotFound ? "No ad could be found. Pay " : "Ad limit reached. Pay ") + price + " to upgrade?";
            dialog.AddButton(price, dialog.Yes);
            dialog.AddButton("Back", dialog.No);
            dialog.OverlayController.CausesScreenFreeze = false;
        });
        MessageQueueManager.SystemMessages.QueueMessage(question, answer =>
        {
            // Any answer but Yes counts as a refusal, so closing the window also frees the pack.
            if (answer.Result == DialogResult.Yes)
            {
                item.Purchase(SaveGame, "PackUpgrade").HandlePurchaseResult(
                    SaveGame, () => PackUpgradeButton_ExecuteUpgrade(UpgradeOpportunityResult_UpgradedWithPremium), GoWithoutUpgrade);
            }
            else
            {
                GoWithoutUpgrade();
            }
        });
    }

    private void GoWithoutUpgrade() => PackUpgradeButton_ResumePackInteractionAfterSequence(UpgradeOpportunityResult_AdFailedNoUpgrade);

    private void PackUpgradeButton_ExecuteUpgrade(string outcome)
    {
        // A swipe can open the pack while the answer is awaited, and its cards must not be drawn again then.
        awaitingUpgradeAnswer = false;
        // The answer can come after the controller has been destroyed, so its existence is checked
        // as well as the phase.
        if (this.Exists() && phase == Phase.Entice)
        {
            PackUpgradesButton_DoingUpgrade = PackUpgradesButton_EverStartedUpgrade = true;
            UpgradeOpportunityResult_CachedSuccessfulUpgradeString = outcome;
            // Saved before the animation starts, since the new contents are drawn only in
            // FinishOfferedUpgrade.
            owedUpgrade = SaveGame.GameData.AdPendingData.AddPaidPackUpgrade();
            SaveGame.SaveIfCurrent();
            MoveToUpgradeAnticipation();
        }
    }

    private void FinishOfferedUpgrade()
    {
        PackUpgradesButton_DoingUpgrade = false;
        if (owedUpgrade is { } owed)
        {
            // Removed in memory only. SelectItems saves at its end, so the debt disappears in the
            // same save that brings the new contents.
            SaveGame.GameData.AdPendingData.RemovePendingData(owed);
            owedUpgrade = null;
        }

        // SelectItems appends to this list and holds the coins again, so the old pack's rewards
        // and holds must go first.
        Pending.RewardsFromRecentPack.Clear();
        Coins.ReleaseAll();
        SelectItems();
        PackUpgradeButton_ResumePackInteractionAfterSequence(UpgradeOpportunityResult_CachedSuccessfulUpgradeString);
    }

    /// <summary>
    /// Refused, failed and finished offers end here: the outcome is reported and the pack can be
    /// opened again. The hint may already be destroyed, hence OrNull.
    /// </summary>
    private void PackUpgradeButton_ResumePackInteractionAfterSequence(string outcome)
    {
        AnalyticsEvents.GameplayTracking.PackUpgradeOpportunityResult(outcome, packSource ?? "");
        awaitingUpgradeAnswer = false;
        OpeningBlockedByUpgradeButton = false;
        OpeningHint.OrNull()?.SetActive(true);
    }
}
