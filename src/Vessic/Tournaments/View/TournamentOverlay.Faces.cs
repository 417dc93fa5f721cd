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

        if (toLeaderboard)
        {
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
            Head(toward: true, 0.9f);
        }
    }

    public void HeaderAnimatedIn()
    {
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (tournamentViewModel is null)
        {
            return;
        }

        transitionProgress = Maths.SmoothDamp(
            transitionProgress, toLeaderboard ? 1 : 0, ref transitionVelocity, 1 / LeaderboardTransitionTime, float.PositiveInfinity, Time.Delta);
        transitionProgress = Math.Clamp(transitionProgress, 0, 1);
        SwitchPanels();
        ApplyProgress();
        UpdateTimers();
        UpdateSubmitting();
        CheckForTheEnd();
    }

    private string? RefusalOfEntries() => tournamentViewModel.EntryStatus == TournamentEntryStatus.Submitting
        || (tournamentViewModel.EntryStatus == TournamentEntryStatus.ErrorSubmitting && tournamentViewModel.State == TournamentState.Playable)
            ? "Cannot show tournament entries until score is submitted."
        : entriesLoading ? "Loading..."
        : entriesFailedToLoad ? "Failed to load tournament entries. Please check internet connection."
        : null;

    /// <summary>Heads to a face; the view button pops back in with its new caption after the delay.</summary>
    private void Head(bool toward, float delay)
    {
        toLeaderboard = toward;
        HideViewButton();
        CallAfter(delay, toward ? ShowWayBack : ShowWayToLeaderboard);
    }

    private void ShowWayToLeaderboard()
    {
        if (this.Exists() && !toLeaderboard)
        {
            ShowViewButton(ViewButtonToLeaderboardText);
        }
    }

    private void ShowWayBack()
    {
        if (this.Exists() && toLeaderboard && !isGivingPrize)
        {
            ShowViewButton(TournamentGlobalConfig.ViewButtonTextToOverview);
            returnToOverviewButtonHasAppeared = true;
        }
    }

    private void JumpToLeaderboardView()
    {
        (toLeaderboard, transitionProgress) = (true, 1);
        (headerIn, overviewIn, leaderboardIn, currentPrizeIn) = (false, false, true, true);
        TournamentPlaceList.SetEmptyRowInstantiationRate(5);
        RefreshLeaderboardElements();
        DivisionTitleObject.SetActive(true);
        HideViewButton();
        CallAfter(0.9f, ShowWayBack);
    }

    private void SwitchPanels()
    {
        var progress = transitionProgress;
        if (toLeaderboard)
        {
            headerIn &= progress <= HeaderAnimateOutProgress;
            overviewIn &= progress <= OverviewAnimateOutProgress;
            if (!leaderboardIn && progress > LeaderboardAnimateInProgress)
            {
                leaderboardIn = true;
                RefreshLeaderboardElements();
                DivisionTitleObject.SetActive(false);
                CallAfter(DivisionTextTransitionInDelay, ShowDivisionCaption);
            }

            currentPrizeIn |= progress > CurrentPrizeAnimateInProgress;
            return;
        }

        headerIn |= progress < HeaderAnimateInProgress;
        overviewIn |= progress < OverviewAnimateInProgress;
        if (leaderboardIn && progress < LeaderboardAnimateOutProgress)
        {
            leaderboardIn = false;
            TournamentPlaceList.Fade(false);
        }

        currentPrizeIn &= progress >= CurrentPrizeAnimateOutProgress;
    }

    private void ApplyProgress()
    {
        var progress = transitionProgress;
        HeaderGroup.Alpha = Maths.MoveTowards(HeaderGroup.Alpha, headerIn ? 1 : 0.35f, Time.Delta * 4);
        OverviewGroup.Alpha = 1 - progress;
        OverviewGroup.BlocksRaycasts = OverviewGroup.Interactable = overviewIn && progress < 0.5f;
        OverviewPanel.Shift = new Vec2(-OverviewSlide * progress, 0);
        LeaderboardGroup.Alpha = LeaderboardBackgroundAlphaByProgress.Evaluate(progress);
        LeaderboardGroup.BlocksRaycasts = LeaderboardGroup.Interactable = progress > 0.5f;
        LeaderboardPanel.SceneObject.SetActive(progress > 0.01f);
        LeaderboardPanel.LocalScale = Vec3.One * LeaderboardBackgroundScaleByProgress.Evaluate(progress);
        CurrentPrizeGroup.Alpha = Maths.MoveTowards(CurrentPrizeGroup.Alpha, currentPrizeIn ? 1 : 0, Time.Delta * 4);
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
        DivisionTitleText.Text = tournamentViewModel.TournamentLeaderboardViewModel.DivisionID is { } division
            ? string.Format(System.Globalization.CultureInfo.CurrentCulture, TournamentGlobalConfig.DivisionTextFormat, division, StylingConstants.GetOrdinalSuffix((int)division))
            : PrizeListCaption;
        OnSetCurrentPrizeDisplay();
    }

    private void OnSetCurrentPrizeDisplay() => CurrentPrizeDisplay.SetCurrentPrizeDisplay(tournamentViewModel, TournamentGlobalConfig);

    private void RevealViewButtonForFirstTimeWhenLeaderboardInstantiationComplete()
    {
        if (toLeaderboard || isGivingPrize)
        {
            return;
        }

        TournamentPlaceList.OnRowInstantiationComplete -= RevealViewButtonForFirstTimeWhenLeaderboardInstantiationComplete;
        ShowViewButton(ViewButtonToLeaderboardText);
    }

    private void UpdateTimers()
    {
        var left = tournamentViewModel.TimeRemaining;
        var text = left < TimeSpan.Zero ? "" : string.Format(
            System.Globalization.CultureInfo.CurrentCulture, TournamentGlobalConfig.TimerFormat, TimeUtil.StringFromTimespan(left, 4, showSmallestEmptyUnits: true));
        foreach (var timer in TimerTexts)
        {
            timer.Text = text;
        }
    }

    /// <summary>Three trailing characters of the sending text appear one by one, and a toast says so when it takes long.</summary>
    private void UpdateSubmitting()
    {
        var submitting = tournamentViewModel.EntryStatus == TournamentEntryStatus.Submitting;
        if (submitting && !wasSubmitting)
        {
            (submittingToastWaitSoFar, submittingToastHasPopped) = (0, false);
        }

        if (submitting)
        {
            submittingToastWaitSoFar += Time.Delta;
            var text = TournamentGlobalConfig.SubmittingText;
            var shown = Math.Clamp(text.Length - 3 + ((int)(submittingToastWaitSoFar * 2) % 4), 0, text.Length);
            CallToActionText.Text = text[..shown];
            if (submittingToastWaitSoFar > SubmittingToastWaitDuration && !submittingToastHasPopped)
            {
                submittingToastHasPopped = true;
                ToastManager.PopToast(SubmittingToastString);
            }
        }

        wasSubmitting = submitting;
    }
}
