/*
 * Fills one card from a tournament's view model and opens the tournament's overlay when the card
 * is pressed. Initialize stores the model and calls SetDisplay, which sets the look, buttons,
 * level badge, grey material and timer in one pass. The place and prize come later, because
 * SetPlacementAsync waits for the board to refresh while the rest is already shown. After that the
 * list calls UpdateTimer each frame, and shownSecond keeps it from making the same text again.
 */
using Menu;
using Ormel.Graphics;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Util;

namespace Tournaments.View;

/// <summary>
/// One tournament in the page's list: its look and course, name and subheader, a timer, the level it asks for, the buttons that
/// fit the entry, and once a run is in, the player's place and what it wins. A completed tournament's card is grey.
/// </summary>
public class TournamentCardView : UiComponent, IInjectOnLoad
{
    public const string NameFormat = "Tournament Card - {0}";

    public TournamentCardConfigData CardConfigData = null!;
    public TournamentGlobalConfig TournamentGlobalConfig = null!;
    public Image LayoutImage = null!;
    public Image BackgroundImage = null!;
    public UiRect LayoutRT = null!;
    public Label TitleText = null!;
    public Label DescriptionText = null!;
    public Label TimerText = null!;
    public SceneObject meetLevelGroup = null!;
    public Label meetLevelText = null!;
    public SceneObject failLevelGroup = null!;
    public Label failLevelText = null!;
    public SceneObject PlacementBanner = null!;
    public Graphic PlacementBannerImage = null!;
    public Label PlacementText = null!;
    public TournamentCurrentPrizeDisplay CurrentPrizeDisplay = null!;
    public SceneObject PlayButton = null!;
    public SceneObject ClaimPrizeButton = null!;
    public SceneObject ReEnterButton = null!;
    public SceneObject ContinueButton = null!;
    public Vec2 ContinueOffsetWithPrize;
    public Vec2 ContinueOffsetWithoutPrize;
    public TournamentCardAnimationHandler AnimationHandler = null!;

    private TournamentViewModel? tournamentViewModel;
    /// <summary>
    /// The second that the timer text was last made for; the minimum value stands for none, so the
    /// next update writes the text.
    /// </summary>
    private long shownSecond = long.MinValue;

    [InjectedProperty]
    public ITimeSource TimeSource { get; set; } = null!;

    public TournamentViewModel? TournamentViewModel => tournamentViewModel;

    public void Initialize(TournamentViewModel viewModel)
    {
        tournamentViewModel = viewModel;
        SceneObject.Name = string.Format(System.Globalization.CultureInfo.InvariantCulture, NameFormat, viewModel.DisplayName);
        SetDisplay();
    }

    /// <summary>
    /// Needs Initialize to have stored a model first. It reads everything from the model again, so
    /// it can be called once more when the tournament has changed.
    /// </summary>
    public void SetDisplay()
    {
        var tournament = tournamentViewModel!;
        LayoutImage.Color = tournament.TournamentStyle.Accent;
        if (tournament.TournamentStyle.TournamentCardLayoutRef.IsValid)
        {
            AddressableLoaderHelper.LoadSprite(tournament.TournamentStyle.TournamentCardLayoutRef, LayoutImage);
        }

        SetBackground(tournament);
        TitleText.Text = tournament.DisplayName;
        DescriptionText.Text = tournament.Subheader;
        SetButtonsAndBanner(tournament);
        SetLevelBadge(tournament);
        SetGrayscale(tournament.State == TournamentState.Complete);
        UpdateView();
    }

    /// <summary>Called every frame the page is up: the text is worked out again only once the clock has moved on a second.</summary>
    public void UpdateTimer()
    {
        var now = TimeSource.Now;
        // Division drops the fraction, so 10.2 and 10.9 seconds both count as second 10 and the
        // text is made once for them.
        var second = now.Ticks / TimeSpan.TicksPerSecond;
        if (tournamentViewModel is not { } tournament || second == shownSecond)
        {
            return;
        }

        shownSecond = second;
        var (format, span) = tournament.State switch
        {
            TournamentState.Playable => ("Ends in {0}", tournament.EndDateTime - now),
            TournamentState.Upcoming => ("Starts in {0}", tournament.StartDateTime - now),
            TournamentState.Claimable or TournamentState.Complete => ("Completed {0} ago", now - tournament.EndDateTime),
            _ => ("{0}", TimeSpan.Zero),
        };
        // A span of one second or less shows dots. That covers an end or start that the clock has
        // already passed while the state is still the old one, where the span is negative, and the
        // unlisted states, whose span is zero.
        TimerText.Text = span > TimeSpan.FromSeconds(1)
            ? string.Format(System.Globalization.CultureInfo.CurrentCulture, format, TimeUtil.StringFromTimespan(span, 2, showSmallestEmptyUnits: true))
            : "...";
    }

    public void UpdateView()
    {
        // Forgets the shown second, so that a changed state or date gets its text at once even
        // within the same second.
        shownSecond = long.MinValue;
        UpdateTimer();
    }

    public void MainButtonPressed()
    {
        // Does nothing before Initialize, as a null model does not match the pattern, nor once the
        // prize is claimed or the tournament is complete.
        if (tournamentViewModel is { HasClaimedPrize: false } tournament && tournament.State != TournamentState.Complete)
        {
            tournament.OpenTournamentOverlay(LayoutRT, 1, TournamentOverlay.SequenceWhenOpened.Overview);
        }
    }

    public void PlacesButtonPressed()
    {
        // Stricter than the main button: a claimable or upcoming tournament does not open its
        // leaderboard from here.
        if (tournamentViewModel is { State: TournamentState.Playable } tournament)
        {
            tournament.OpenTournamentOverlay(LayoutRT, 1, TournamentOverlay.SequenceWhenOpened.OpenLeaderboard);
        }
    }

    public void SetGrayscale(bool isGrayscale)
    {
        // The configured grey material comes first, with the shared one as fallback. Null takes
        // the grey off again, so this works in both directions.
        var material = isGrayscale ? CardConfigData.GrayMaterial ?? UiMaterials.Grey : null;
        LayoutImage.Material = BackgroundImage.Material = PlacementBannerImage.Material = material;
    }

    public void DebugLog(string message) => Log.CrashlyticsLog(message);

    private void SetBackground(TournamentViewModel tournament)
    {
        var course = tournament.FirstCourse?.ID;
        // Courses are matched by exact name. Without a match the failure is logged and the image
        // keeps the sprite it has.
        if (CardConfigData.Courses.FirstOrDefault(each => each.CourseName == course) is not { } background)
        {
            DebugLog($"{nameof(TournamentCardView)}.Initialize failure: Background sprite will not be set. \nMake sure {nameof(TournamentCardConfigData)} has a matching course.");
            return;
        }

        // A load that gives null also keeps the present sprite, so the background is not blanked.
        BackgroundImage.Sprite = Assets.Load<Sprite>(background.BackgroundRef.Address) ?? BackgroundImage.Sprite;
    }

    private void SetButtonsAndBanner(TournamentViewModel tournament)
    {
        // Runs up to its first unfinished wait before the buttons are set, so the banner is shown
        // or hidden in this same call; only the refreshed place and prize arrive later.
        SetPlacementAsync(tournament).FireAndForget();
        var (status, playable, submitted) = (tournament.EntryStatus, tournament.State == TournamentState.Playable, tournament.HasSubmittedRun);
        var paid = status == TournamentEntryStatus.Paid;
        // At most one of the continue, play and re-enter buttons shows. While playable, a paid
        // entry gives continue; a never-paid or finished one gives play without a submitted run
        // and re-enter with one.
        var open = status is TournamentEntryStatus.NeverPaid or TournamentEntryStatus.FinishedRun;
        ContinueButton.SetActive(paid && playable);
        if (ContinueButton.Transform is UiRect rect)
        {
            // A submitted run brings up the placement banner, so the continue button takes its
            // other position.
            rect.AnchoredPosition = submitted ? ContinueOffsetWithPrize : ContinueOffsetWithoutPrize;
        }

        PlayButton.SetActive(open && playable && !submitted);
        ReEnterButton.SetActive(open && playable && submitted);
        ClaimPrizeButton.SetActive(tournament.State == TournamentState.Claimable);
    }

    private async Task SetPlacementAsync(TournamentViewModel tournament)
    {
        PlacementBanner.SetActive(tournament.HasSubmittedRun);
        CurrentPrizeDisplay.SceneObject.SetActive(false);
        if (!tournament.HasSubmittedRun)
        {
            return;
        }

        var board = tournament.TournamentLeaderboardViewModel;
        // Shows the place the board knows already, or a question mark, while the refresh is under
        // way.
        PlacementText.Text = PlaceText(board.LocalPlace);
        try
        {
            await board.RefreshLeaderboardAsync();
        }
        catch (Exception error)
        {
            // A failed refresh leaves the earlier place on the card and the prize hidden, and the
            // card stays usable.
            Log.W($"The board of {tournament.TournamentID} did not load for its card: {error.Message}");
            return;
        }

        // The card may have been destroyed during the wait, for instance by a list refresh, so its
        // parts must not be touched before this check.
        if (!PlacementText.Exists())
        {
            return;
        }

        PlacementText.Text = PlaceText(board.LocalPlace);
        CurrentPrizeDisplay.SceneObject.SetActive(board.LocalPlace > 0);
        // Also subscribes the prize display to the board, so later board updates change the prize
        // without another call from this card.
        CurrentPrizeDisplay.SetCurrentPrizeDisplay(tournament, TournamentGlobalConfig);
    }

    /// <summary>
    /// Places count from 1, so 0 or less means no place and gives a question mark; 3 gives "3"
    /// followed by its ordinal suffix.
    /// </summary>
    private static string PlaceText(int place) =>
        place >= 1 ? place.ToString(System.Globalization.CultureInfo.InvariantCulture) + StylingConstants.GetOrdinalSuffix(place) : "?";

    private void SetLevelBadge(TournamentViewModel tournament)
    {
        // A difference of 0 means the player's level fits the range. At most one of the two groups
        // shows, and neither does once the entry has been paid for or when there is no range.
        var hasRange = tournament.GetLevelRequirementDetails(out _, out _, out var difference);
        var neverPaid = tournament.EntryStatus == TournamentEntryStatus.NeverPaid;
        meetLevelGroup.SetActive(hasRange && difference == 0 && neverPaid);
        failLevelGroup.SetActive(hasRange && difference != 0 && neverPaid);
        meetLevelText.Text = failLevelText.Text = hasRange ? tournament.GetLevelRequirementString(includePrefix: false) : "";
    }
}
