/*
 * Moves the overlay between its overview and its board by one value, transitionProgress, which
 * OnUpdate eases towards 0 or 1 as toLeaderboard asks. A button press reaches Head, which changes
 * only the target; on later frames SwitchPanels starts each panel's motion as its threshold is
 * crossed, and ApplyProgress sets the board's look from the same value. The frame update also
 * refreshes the timer and sending texts, then checks whether the tournament has ended. Apart from
 * the base update, a frame does nothing until the view model is set.
 */
using Menu;
using RedaRuzaRavi;
using Trellon.Util;

namespace Tournaments.View;

// Moving between the overview and the board, and what changes each frame.
public partial class TournamentOverlay
{
    public const string PrizeListCaption = "Prize List";

    public void LeaderboardButtonPressed()
    {
        if (!this.Exists())
        {
            return;
        }

        // Going back needs progress above 0.6 and going forward needs it below 0.4. A second press
        // at 0.3 on the way to the board therefore changes no direction.
        if (toLeaderboard)
        {
            // DismissOverlay goes back from the board only while this flag is set, so it stays
            // false until ShowWayBack has offered the button again.
            returnToOverviewButtonHasAppeared = false;
            if (transitionProgress > 0.6f)
            {
                Head(toward: false, 1.0f);
            }

            return;
        }

        if (RefusalOfEntries() is { } refusal)
        {
            ToastManager.PopToast(refusal);
            return;
        }

        returnToOverviewButtonHasAppeared = false;
        if (transitionProgress < 0.4f)
        {
            SetBigPackActive(false);
            Head(toward: true, 0.9f);
        }
    }

    /// <summary>
    /// SwitchTowardLeaderboard plays this motion only once per trip, guarded by headerIn. Playing
    /// it again here covers a header that was still coming in when the target became the board.
    /// </summary>
    public void HeaderAnimatedIn()
    {
        if (toLeaderboard)
        {
            HeaderAnimator.Play(HeaderToLeaderboardState);
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (tournamentViewModel is null)
        {
            return;
        }

        AdvanceTimedEntrances();
        // The smoothing time is the reciprocal of LeaderboardTransitionTime, so 4 gives 0.25
        // seconds. The velocity is kept between frames, so a change of target bends the motion
        // instead of restarting it.
        transitionProgress = Maths.SmoothDamp(
            transitionProgress, toLeaderboard ? 1 : 0, ref transitionVelocity, 1 / LeaderboardTransitionTime, float.PositiveInfinity, Time.Delta);
        transitionProgress = Math.Clamp(transitionProgress, 0, 1);
        // Panels are switched before the look is applied, so rows filled in this frame are given
        // this frame's alpha and scale.
        SwitchPanels();
        ApplyProgress();
        UpdateTimers();
        UpdateSubmitting();
        CheckForTheEnd();
        CheckForThePrizeRecorded();
    }

    /// <summary>
    /// Returns the reason to stay on the overview, or null when the board may open. A failed
    /// submission blocks it only while the tournament is Playable; a submission on its way blocks
    /// it in every state. The score's message wins over the loading ones.
    /// </summary>
    private string? RefusalOfEntries() => tournamentViewModel.EntryStatus == TournamentEntryStatus.Submitting
        || (tournamentViewModel.EntryStatus == TournamentEntryStatus.ErrorSubmitting && tournamentViewModel.State == TournamentState.Playable)
            ? "Cannot show tournament entries until score is submitted."
        : entriesLoading ? "Loading..."
        : entriesFailedToLoad ? "Failed to load tournament entries. Please check internet connection."
        : null;

    /// <summary>Heads to a face; the view button pops back in with its new caption after the delay.</summary>
    private void Head(bool toward, float delay)
    {
        ViewButtonAnimator.Enabled = true;
        ViewButtonAnimator.Play(DotPopInPopOut.PopOutString, 0);
        toLeaderboard = toward;
        // The delayed call can't be taken back, so both callbacks check toLeaderboard again and do
        // nothing if the direction has changed meanwhile.
        CallAfter(delay, toward ? ShowWayBack : ShowWayToLeaderboard);
    }

    private void ShowWayToLeaderboard()
    {
        if (this.Exists() && !toLeaderboard)
        {
            PopInViewButton(ViewButtonToLeaderboardText);
        }
    }

    /// <summary>
    /// Besides popping in, this restores the canvas group, because HideViewButton may have made the
    /// button invisible and untouchable. During the prize sequence no way back is offered.
    /// </summary>
    private void ShowWayBack()
    {
        if (this.Exists() && toLeaderboard && !isGivingPrize)
        {
            PopInViewButton(TournamentGlobalConfig.ViewButtonTextToOverview);
            RevealViewButton();
            returnToOverviewButtonHasAppeared = true;
        }
    }

    /// <summary>
    /// Puts everything in its end pose at once, for opening straight on the board. Waiting
    /// entrances are finished first, since the overview they belong to is about to be hidden.
    /// </summary>
    private void JumpToLeaderboardView()
    {
        FinishTimedEntrances();
        (toLeaderboard, transitionProgress) = (true, 1);
        ApplyProgress();
        HeaderAnimator.Play(HeaderLeaderboardState);
        OverviewAnimator.Play(OverviewHiddenState);
        // The four flags in the next step must match these poses; otherwise
        // SwitchTowardLeaderboard would play the outros and intros on the next frame.
        CurrentPrizeAnimator.Play(PrizeIdleState);
        (headerIn, overviewIn, leaderboardIn, currentPrizeIn) = (false, false, true, true);
        TournamentPlaceList.SetEmptyRowInstantiationRate(5);
        RefreshLeaderboardElements();
        ShowDivisionCaption();
        ViewButtonAnimator.Play(DotPopInPopOut.HiddenString);
        CallAfter(0.9f, ShowWayBack);
    }

    private void SwitchPanels()
    {
        if (toLeaderboard)
        {
            SwitchTowardLeaderboard(transitionProgress);
        }
        else
        {
            SwitchTowardOverview(transitionProgress);
        }
    }

    /// <summary>
    /// Each flag lets its motion start once per trip. With the default thresholds the overview
    /// leaves past 0.1, the header past 0.2, the board arrives past 0.3 and the current prize past
    /// 0.5. A long frame may cross several at once, and all of them still fire.
    /// </summary>
    private void SwitchTowardLeaderboard(float progress)
    {
        if (headerIn && progress > HeaderAnimateOutProgress)
        {
            headerIn = false;
            HeaderAnimator.Play(HeaderToLeaderboardState);
        }

        if (overviewIn && progress > OverviewAnimateOutProgress)
        {
            overviewIn = false;
            OverviewAnimator.Play(OverviewOutroState);
        }

        if (!leaderboardIn && progress > LeaderboardAnimateInProgress)
        {
            leaderboardIn = true;
            RefreshLeaderboardElements();
            // The caption is hidden while the rows come in, and ShowDivisionCaption brings it back
            // after the delay.
            DivisionTitleObject.SetActive(false);
            CallAfter(DivisionTextTransitionInDelay, ShowDivisionCaption);
        }

        if (!currentPrizeIn && progress > CurrentPrizeAnimateInProgress)
        {
            currentPrizeIn = true;
            CurrentPrizeAnimator.Play(PrizeIntroState);
        }
    }

    /// <summary>
    /// Runs the trip in reverse as progress falls: by default the overview returns below 0.9, the
    /// header below 0.8, the board fades below 0.7 and the prize leaves below 0.5.
    /// </summary>
    private void SwitchTowardOverview(float progress)
    {
        if (!headerIn && progress < HeaderAnimateInProgress)
        {
            headerIn = true;
            HeaderAnimator.Play(HeaderToIdleState);
        }

        if (!overviewIn && progress < OverviewAnimateInProgress)
        {
            overviewIn = true;
            OverviewAnimator.Play(OverviewIntroState);
        }

        if (leaderboardIn && progress < LeaderboardAnimateOutProgress)
        {
            leaderboardIn = false;
            TournamentPlaceList.Fade(false);
        }

        if (currentPrizeIn && progress < CurrentPrizeAnimateOutProgress)
        {
            currentPrizeIn = false;
            CurrentPrizeAnimator.Play(PrizeOutroState);
        }

        // As bigPackActive starts false and progress starts at 0, this also turns the packs on in
        // the first frames of an overlay opened on the overview.
        if (!bigPackActive && progress <= BigPackActiveProgress)
        {
            SetBigPackActive(true);
        }
    }

    private void ApplyProgress()
    {
        var progress = transitionProgress;
        LeaderboardBackgroundImage.Color = LeaderboardBackgroundImage.Color.WithAlpha(LeaderboardBackgroundAlphaByProgress.Evaluate(progress));
        LeaderboardPanel.LocalScale = Vec3.One * LeaderboardBackgroundScaleByProgress.Evaluate(progress);
        LeaderboardGroup.Alpha = LeaderboardBackgroundAlphaByProgress.Evaluate(progress);
        // The board takes the pointer only past halfway, so at exactly 0.5 touches still pass
        // through it.
        LeaderboardGroup.BlocksRaycasts = LeaderboardGroup.Interactable = progress > 0.5f;
    }

    private void ShowDivisionCaption()
    {
        if (!this.Exists())
        {
            return;
        }

        DivisionTitleObject.SetActive(true);
        DivisionTextTransitionPrefab?.InstantiateObject(DivisionTitleObject.Transform);
    }

    private void RefreshLeaderboardElements()
    {
        TournamentPlaceList.Populate(tournamentViewModel);
        // Without a division there is no standing to name, so the caption falls back to the prize
        // list. The format receives the division number and its ordinal suffix.
        DivisionTitleText.Text = tournamentViewModel.TournamentLeaderboardViewModel.DivisionID is { } division
            ? string.Format(System.Globalization.CultureInfo.CurrentCulture, TournamentGlobalConfig.DivisionTextFormat, division, StylingConstants.GetOrdinalSuffix((int)division))
            : PrizeListCaption;
        OnSetCurrentPrizeDisplay();
    }

    private void OnSetCurrentPrizeDisplay() => CurrentPrizeDisplay.SetCurrentPrizeDisplay(tournamentViewModel, TournamentGlobalConfig);

    private void RevealViewButtonForFirstTimeWhenLeaderboardInstantiationComplete()
    {
        // Returning before unsubscribing keeps the handler waiting, so a later completion can
        // still reveal the button.
        if (toLeaderboard || isGivingPrize)
        {
            return;
        }

        TournamentPlaceList.OnRowInstantiationComplete -= RevealViewButtonForFirstTimeWhenLeaderboardInstantiationComplete;
        PopInViewButton(ViewButtonToLeaderboardText);
    }

    /// <summary>The texts change only when the second shown does.</summary>
    private void UpdateTimers()
    {
        var left = tournamentViewModel.TimeRemaining;
        // Casting drops the fraction, so half a second past the end would read as 0; the separate
        // -1 marks the end and blanks the texts.
        var second = left < TimeSpan.Zero ? -1 : (long)left.TotalSeconds;
        if (second == shownTimerSecond)
        {
            return;
        }

        shownTimerSecond = second;
        Span<char> time = stackalloc char[TimeUtil.LongestTimespanText];
        time = time[..(second < 0 ? 0 : TimeUtil.WriteTimespan(left, time, 4, showSmallestEmptyUnits: true))];
        foreach (var timer in TimerTexts)
        {
            if (second < 0)
            {
                timer.Text = "";
            }
            else
            {
                timer.SetFormatted(TournamentGlobalConfig.TimerFormat, time);
            }
        }
    }

    /// <summary>
    /// Three trailing characters of the sending text appear one by one, and a toast says so when it takes long. The text is
    /// cut again only when its length changes, twice a second.
    /// </summary>
    private void UpdateSubmitting()
    {
        var submitting = tournamentViewModel.EntryStatus == TournamentEntryStatus.Submitting;
        // A new submission resets the wait, and the length of -1 matches no real one, so the text
        // is written on the first frame.
        if (submitting && !wasSubmitting)
        {
            (submittingToastWaitSoFar, submittingToastHasPopped, shownSubmittingLength) = (0, false, -1);
        }

        if (submitting)
        {
            submittingToastWaitSoFar += Time.Delta;
            var text = TournamentGlobalConfig.SubmittingText;
            // For a 10-character text the length runs 7, 8, 9, 10 and back to 7, one step each
            // half second. The clamp keeps texts shorter than three characters from giving a
            // negative length.
            var shown = Math.Clamp(text.Length - 3 + ((int)(submittingToastWaitSoFar * 2) % 4), 0, text.Length);
            if (shown != shownSubmittingLength)
            {
                shownSubmittingLength = shown;
                CallToActionText.Text = text[..shown];
            }

            if (submittingToastWaitSoFar > SubmittingToastWaitDuration && !submittingToastHasPopped)
            {
                submittingToastHasPopped = true;
                ToastManager.PopToast(SubmittingToastString);
            }
        }

        wasSubmitting = submitting;
    }
}
