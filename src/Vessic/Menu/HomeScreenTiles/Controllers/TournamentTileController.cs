using System.Globalization;

namespace Menu.HomeScreenTiles.Controllers;

/// <summary>The promoted tournament with the time left to play it; it makes way for another tile once the tournament ends.</summary>
public class TournamentTileController(
    TournamentTileData tileData, VessicSaveManager saveManager, ITournamentListViewModel? tournamentListViewModel, IMenuOverlayService? menuOverlayService)
    : TileController(tileData, saveManager), ITournamentTileController
{
    private const float GrowSpeed = 0.85f;

    private TournamentViewModel? promotedTournamentViewModel;
    private string displayName = tileData.DisplayName;
    private string subtext = tileData.Subtext;
    private string displayMessage = tileData.DisplayMessage;

    public string TournamentID => promotedTournamentViewModel?.TournamentID ?? "UNSET";

    public IChallengeData? ChallengeData => null;

    public override string DisplayName => displayName;

    public override string DisplayMessage => displayMessage;

    public override void Register(IHomeScreenTile tile)
    {
        Attach(tile, Update, Click);
        NotificationCenter.DefaultCenter.AddObserver(OnOverlayClosed, TournamentOverlay.OverlayClosedNotification);
        if (!TakeDetails())
        {
            return;
        }

        ShowBanner(displayName, subtext);
        LoadAuthoredPicture(tileData.PlayableTileMaterial);
        CheckClubhouseChallengePointIcon();
        StartBackgroundSheen();
    }

    public override void Unregister()
    {
        Detach();
        NotificationCenter.DefaultCenter.RemoveObserver(this);
        promotedTournamentViewModel = null;
    }

    public override void HandleTileAttempt(CompletionReason reason)
    {
    }

    protected override void CheckClubhouseChallengePointIcon() => ShowEventPointIconWhilePointsAreNeeded();

    protected override bool CanShowInternal()
    {
        var promoted = tournamentListViewModel?.HasPromotedTournament == true;
        Log.D($"Determining that TournamentTileController is active tournamentsStore: {promoted}");
        return promoted;
    }

    private bool TakeDetails()
    {
        if (tournamentListViewModel?.NextPromotedTournament is not { } tournament)
        {
            Tile?.DeactivateBackgroundSheen();
            SkipTile();
            return false;
        }

        promotedTournamentViewModel = tournament;
        Log.D($"Promoted tournament {tournament.TournamentID}");
        (displayName, subtext, displayMessage) = (tournament.DisplayName, tournament.Subheader, tournament.Description);
        return true;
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
        Tile?.Subtext = string.Format(CultureInfo.InvariantCulture, format, TimeUtil.StringFromTimespan(tournament.TimeRemaining, 3, true));
    }

    private void Click()
    {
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
        if (promotedTournamentViewModel is { State: not TournamentState.Playable })
        {
            Tile?.DeactivateBackgroundSheen();
            SkipTile();
        }
    }
}
