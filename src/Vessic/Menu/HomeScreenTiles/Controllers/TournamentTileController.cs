/*
 * Drives the home tile of a promoted tournament. Register attaches Update and Click to the tile
 * and subscribes to save-game events, the closing of the overlay and clubhouse points; Unregister
 * takes all of that back. TakeDetails alone puts a tournament into the promoted field and its
 * texts into the text fields, which the properties and callbacks then read. Update keeps the
 * countdown running, and a tournament that is no longer playable gives up the tile there, on a tap
 * or when the overlay closes.
 */
using System.Globalization;
using RedaRuzaRavi;
using RedaRuzaRavi.Challenges;
using RedaRuzaRavi.HomeScreenTiles;
using Tournaments;
using Tournaments.View;
using Trellon.Events;
using Trellon.Util;
using UserData;

namespace Menu.HomeScreenTiles.Controllers;

/// <summary>The promoted tournament with the time left to play it; it makes way for another tile once the tournament ends.</summary>
public class TournamentTileController(
    TournamentTileData tileData,
    VessicSaveManager saveManager,
    ITournamentListViewModel? tournamentListViewModel,
    IMenuOverlayService? menuOverlayService,
    BraincloudTournamentHandler? braincloudTournamentHandler)
    : TileController(tileData, saveManager), ITournamentTileController
{
    private const float GrowSpeed = 0.85f;

    private TournamentViewModel? promotedTournamentViewModel;
    private EventManager? subscribedEvents;
    private string fullName = tileData.FullName;
    private string displayName = tileData.DisplayName;
    private string subtext = tileData.Subtext;
    private string displayMessage = tileData.DisplayMessage;

    /// <summary>
    /// "UNSET" stands until TakeDetails has found a tournament, and again after Unregister.
    /// </summary>
    public string TournamentID => promotedTournamentViewModel?.TournamentID ?? "UNSET";

    public IChallengeData? ChallengeData => null;

    public override string DisplayName => displayName;

    public override string DisplayMessage => displayMessage;

    public string Subtext => subtext;

    protected override string FullNameText => fullName;

    public override void Register(IHomeScreenTile tile)
    {
        Attach(tile, Update, Click);
        // Held in a field so that Unregister detaches from this same object, whatever
        // SaveGame.Events returns by then.
        subscribedEvents = SaveGame.Events;
        subscribedEvents.EventsUpdated += OnEventsUpdated;
        NotificationCenter.DefaultCenter.AddObserver(OnOverlayClosed, TournamentOverlay.OverlayClosedNotification);
        // On false TakeDetails has already skipped the tile, so only the sheen and the points
        // subscription are left out; the subscriptions above last until Unregister.
        if (!TakeDetails())
        {
            return;
        }

        StartBackgroundSheen();
        // Removing first keeps a single subscription when Register runs twice; removing a handler
        // that was not added does nothing.
        braincloudTournamentHandler?.AwardedClubhouseEventPoints -= CheckClubhouseChallengePointIcon;
        braincloudTournamentHandler?.AwardedClubhouseEventPoints += CheckClubhouseChallengePointIcon;
        CheckClubhouseChallengePointIcon();
    }

    public override void Unregister()
    {
        Detach();
        NotificationCenter.DefaultCenter.RemoveObserver(this);
        subscribedEvents?.EventsUpdated -= OnEventsUpdated;
        subscribedEvents = null;
        braincloudTournamentHandler?.AwardedClubhouseEventPoints -= CheckClubhouseChallengePointIcon;
        promotedTournamentViewModel = null;
    }

    public override void HandleTileAttempt(CompletionReason reason)
    {
    }

    protected override void CheckClubhouseChallengePointIcon() => ShowEventPointIconWhilePointsAreNeeded();

    /// <summary>Points come with the first run submitted to the promoted tournament.</summary>
    protected override bool CanEarnEventPoints() => promotedTournamentViewModel is { HasSubmittedRun: false };

    /// <summary>
    /// While a promoted tournament can be played. One that the player's level still locks counts among the running ones,
    /// but the tile makes way for anything not playable: counted as showable, it would only take its own place again.
    /// </summary>
    protected override bool CanShowInternal()
    {
        // A null view model fails the pattern too, so without a tournament list the tile is not
        // shown.
        var promoted = tournamentListViewModel is { HasPromotedTournament: true, NextPromotedTournament.State: TournamentState.Playable };
        Log.D($"Determining that TournamentTileController is active tournamentsStore: {promoted}");
        return promoted;
    }

    /// <summary>Takes the promoted tournament's texts onto the tile; without one the tile makes way.</summary>
    private bool TakeDetails()
    {
        // Asks only whether a tournament exists, not its state: one that is not playable still
        // puts its texts on the tile, and the next Update skips it.
        if (tournamentListViewModel?.NextPromotedTournament is not { } tournament)
        {
            Tile?.DeactivateBackgroundSheen();
            SkipTile();
            return false;
        }

        promotedTournamentViewModel = tournament;
        Log.D($"Promoted tournament {tournament.TournamentID}");
        (fullName, displayName) = (tournament.DisplayName, tournament.DisplayName);
        (subtext, displayMessage) = (tournament.Subheader, tournament.Description);
        ShowBanner(displayName, subtext);
        LoadAuthoredPicture(tileData.PlayableTileMaterial);
        CheckClubhouseChallengePointIcon();
        return true;
    }

    private void OnEventsUpdated()
    {
        if (Tile is not null)
        {
            // The result can be ignored, as TakeDetails skips the tile itself when it finds
            // nothing.
            TakeDetails();
        }
    }

    private void Update()
    {
        if (promotedTournamentViewModel is not { } tournament)
        {
            SkipTile();
            return;
        }

        if (tournament.State != TournamentState.Playable)
        {
            SkipTile();
            return;
        }

        var format = VideDizora.Instance.TournamentConfig.TilePlayTimerFormat;
        // Only the tile's own text gets the countdown; the subtext field keeps the tournament's
        // subheader.
        Tile?.Subtext = string.Format(CultureInfo.InvariantCulture, format, TimeUtil.StringFromTimespan(tournament.TimeRemaining, 3, true));
    }

    private void Click()
    {
        // TakeDetails reads the list again, so the overlay opens on the tournament promoted now,
        // not on one held since registration. Its success also guarantees the non-null view model
        // that the call below relies on.
        if (!CanShowInternal() || !TakeDetails())
        {
            ToastManager.PopToast("Tournament has ended.");
            Tile?.DeactivateBackgroundSheen();
            SkipTile();
            return;
        }

        menuOverlayService?.OpenTournamentOverlay(
            promotedTournamentViewModel!, Tile?.GetRectTransform(), GrowSpeed, TournamentOverlay.SequenceWhenOpened.Overview);
    }

    private void OnOverlayClosed(Notification notification)
    {
        // A null view model does not match, so closing the overlay while no tournament is held
        // changes nothing.
        if (promotedTournamentViewModel is { State: not TournamentState.Playable })
        {
            Tile?.DeactivateBackgroundSheen();
            SkipTile();
        }
    }
}
