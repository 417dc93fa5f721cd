/*
 * Fills the overview from the view model and handles its buttons. ConfigureTournament runs on
 * opening, after a resend and on tournament updates, so it must be repeatable; one-time work sits
 * behind rulesAndViewButtonsInitialized. It ends up in ShowButtons through
 * ConfigurePlayAndAbandonButtons, which picks the buttons from the opening sequence, the
 * tournament's state and the entry's status. Entering holds pregameOverlayOpenLock, which also
 * keeps DismissOverlay from closing the overlay.
 */
using System.Globalization;
using Menu;
using Ormel.Graphics;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Messages;
using Trellon.Util;

namespace Tournaments.View;

// The overview face: its texts, pictures and buttons, and what they do.
public partial class TournamentOverlay
{
    public const string RulesTitle = "Tournament Rules";

    public void EnterTournamentButtonPressed() => EnterAsync().FireAndForget();

    public void AbandonButtonPressed() => tournamentViewModel.AbandonTournamentAsync().FireAndForget();

    /// <summary>The run is on its way before the buttons are laid out again, so the wait shows in place of the resend button.</summary>
    public void ResubmitButtonPressed()
    {
        Log.D("TournamentOverlay.ResubmitButtonPressed: resubmitting score for " + tournamentViewModel.TournamentID);
        // An async call runs on the caller until its first real wait, so the status it sets by
        // then is what the layout below reads.
        var sending = tournamentViewModel.RetrySubmittingScoreAsync();
        ConfigureTournament(SequenceWhenOpened.Overview);
        sending.FireAndForget();
    }

    public void RulesButtonPressed()
    {
        if (InTournamentEndingState)
        {
            return;
        }

        RulesButtonSuccessFX?.TriggerAll();
        // The handle is kept so that CheckForTheEnd can remove the dialog if time runs out while
        // the rules are being read.
        activeRulesDialog = MessageQueueManager.SystemMessages.QueueMessage(
            new AddressableDialogMessage(PrefabAtlas.Instance.DialogOverlay_SmallNoHudVariant, window =>
            {
                var dialog = window.Require<VessicDialog>();
                dialog.TitleText = RulesTitle;
                dialog.Message = tournamentViewModel.FullRules;
                dialog.AddButton("Got it!", dialog.Yes);
                dialog.OverlayController.CausesScreenFreeze = false;
            }),
            _ =>
            {
                activeRulesDialog = null;
                // CheckForTheEnd sets its ending flags before it removes the dialog, so a close
                // caused by the end wishes nobody luck.
                if (!InTournamentEndingState)
                {
                    ToastManager.PopToast("Good luck!", silent: true);
                }
            });
    }

    private async Task EnterAsync()
    {
        // A second press while an entry is under way is dropped, and so is any press while the
        // level gate is closed.
        if (pregameOverlayOpenLock || tournamentViewModel.State is TournamentState.PlayableLevelGated or TournamentState.UpcomingLevelGated)
        {
            return;
        }

        pregameOverlayOpenLock = true;
        try
        {
            await tournamentViewModel.EnterTournamentAsync(PurchaseButtonObject.Transform as UiRect);
            // The overlay may have been destroyed during the wait, so the button is touched only
            // if it still exists.
            if (this.Exists())
            {
                PurchaseButtonController.DoSuccessFX();
            }
        }
        finally
        {
            // Released on failure too; otherwise an entry that throws would leave the overlay
            // impossible to enter from or close.
            pregameOverlayOpenLock = false;
        }
    }

    private void ConfigureTournament(SequenceWhenOpened sequence)
    {
        if (!this.Exists())
        {
            return;
        }

        OverviewPanel.SceneObject.SetActive(true);
        TitleText.Text = tournamentViewModel.DisplayName;
        var course = tournamentViewModel.FirstCourse;
        foreach (var hero in HeroImages)
        {
            // The present picture stays when there is no first course or when no sprite is found
            // for its ID.
            hero.Sprite = course is null ? hero.Sprite : Assets.Load<Sprite>(FeaturedCourse.PictureFolder + course.ID) ?? hero.Sprite;
        }

        prizeDisplay.SetCardPacks(tournamentViewModel.TournamentLeaderboardViewModel.PrizeSelector.CardPacksAtPlace(1));
        TaglineText.Text = tournamentViewModel.Description;
        TournamentPlaceList.InitializeRows(tournamentViewModel);
        // Only entrances still waiting are in the list, so a later refresh doesn't hide elements
        // that have already appeared.
        InitializeTimedEntrances();
        SubheaderText.Text = tournamentViewModel.Subheader;
        CallToActionText.Text = tournamentViewModel.CallToAction;
        // A null or empty call to action would leave the button blank, so it reads "Enter"
        // instead.
        PurchaseButtonController.SetMiddleTextString(tournamentViewModel.CallToAction is { Length: > 0 } caption ? caption : "Enter");
        PrizeSummaryText?.Text = TournamentOverviewTexts.Prizes(tournamentViewModel);
        HolesText?.Text = TournamentOverviewTexts.Holes(tournamentViewModel);
        ConfigurePlayAndAbandonButtons(sequence);
        // Running this twice would add the rules entrance to the list again and subscribe the
        // reveal handler twice. The entrance initializes itself here because it joins the list
        // after InitializeTimedEntrances has run.
        if (!rulesAndViewButtonsInitialized)
        {
            rulesAndViewButtonsInitialized = true;
            RulesButtonEntrance.Initialize();
            TimedEntrances.Add(RulesButtonEntrance);
            ViewButton.SetActive(true);
            TournamentPlaceList.OnRowInstantiationComplete += RevealViewButtonForFirstTimeWhenLeaderboardInstantiationComplete;
        }

        var hasRange = tournamentViewModel.GetLevelRequirementDetails(out _, out _, out _);
        levelGroup.SetActive(hasRange);
        levelText.Text = levelShadowText.Text = hasRange ? tournamentViewModel.GetLevelRequirementString(includePrefix: true) : "";
    }

    /// <summary>
    /// The first matching case wins, so the prize sequence overrides the state, and an unopened or
    /// level-gated tournament shows no buttons even if the entry is paid. A paid entry in an open
    /// one gets "Continue" with progress or "Start" without, plus the abandon button.
    /// </summary>
    private void ConfigurePlayAndAbandonButtons(SequenceWhenOpened sequence)
    {
        if (!this.Exists())
        {
            return;
        }

        var price = tournamentViewModel.EnterTournamentPrice.ToString(CultureInfo.CurrentCulture);
        PurchaseButtonController.SetRightTextString(price + tournamentViewModel.EnterTournamentCurrencyType.SpriteString());
        var status = tournamentViewModel.EntryStatus;
        if (sequence == SequenceWhenOpened.GivePrize)
        {
            // Entry is shown but disabled, and the resend and waiting elements keep whatever
            // visibility they had.
            ShowButtons(entry: true, entryState: OverlayButton.State.Disabled, keepResubmitAndWait: true);
        }
        else if (tournamentViewModel.State is TournamentState.Upcoming or TournamentState.PlayableLevelGated or TournamentState.UpcomingLevelGated)
        {
            ShowButtons();
        }
        else if (status == TournamentEntryStatus.Paid)
        {
            ShowButtons(play: true);
            ContinueButtonController.SetMiddleTextString(tournamentViewModel.HasProgress ? "Continue" : "Start");
        }
        else if (status is TournamentEntryStatus.Submitting or TournamentEntryStatus.ErrorSubmitting)
        {
            ShowButtons(resubmit: status == TournamentEntryStatus.ErrorSubmitting, waiting: status == TournamentEntryStatus.Submitting);
        }
        else
        {
            ShowButtons(entry: true, entryState: OverlayButton.State.Idle);
        }
    }

    /// <summary>
    /// Whatever the caller doesn't ask for is hidden, so a call without arguments clears them all.
    /// Each button object is activated before its state is set.
    /// </summary>
    private void ShowButtons(
        bool entry = false, OverlayButton.State entryState = OverlayButton.State.Hidden, bool play = false, bool resubmit = false,
        bool waiting = false, bool keepResubmitAndWait = false)
    {
        PurchaseButtonObject.SetActive(entry);
        if (entry)
        {
            PurchaseButtonController.SetState(entryState);
        }

        ContinueButtonObject.SetActive(play);
        if (play)
        {
            // Its animator starts on the hidden pose, which neither shows nor takes a tap.
            ContinueButtonController.SetState(OverlayButton.State.Idle);
        }

        AbandonButton.SetActive(play);
        if (!keepResubmitAndWait)
        {
            ResubmitButtonObject.SetActive(resubmit);
            SubmissionWaitAnimatedObject.SetActive(waiting);
        }
    }
}
