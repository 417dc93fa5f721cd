/*
 * Drives a challenge tile from registration to tap. Register binds the view, paints the banner and
 * picture, and lays the grey look over them when HasUsedTile already holds. A tap on a usable tile
 * opens the overlay and hands it this controller. HandleTileAttempt later reads the used state
 * again to decide whether to repaint.
 */
using RedaRuzaRavi;
using RedaRuzaRavi.Challenges;
using RedaRuzaRavi.HomeScreenTiles;
using UserData;

namespace Menu.HomeScreenTiles.Controllers;

/// <summary>An authored challenge: a tap opens its overlay, from which the game starts; a win or the last failure uses it.</summary>
public class ChallengeTileController(ChallengeTileData tileData, VessicSaveManager saveManager)
    : TileController(tileData, saveManager), IChallengeTileController
{
    public IChallengeData? ChallengeData => tileData.ChallengeData;

    public override void Register(IHomeScreenTile tile)
    {
        Attach(tile, Update, Click);
        ShowBanner(tileData.DisplayName, tileData.FullName);
        LoadAuthoredPicture();
        if (HasUsedTile())
        {
            ShowComingSoon();
        }

        StartBackgroundSheen();
        CheckClubhouseChallengePointIcon();
    }

    public override void HandleTileAttempt(CompletionReason reason)
    {
        // The attempt is not booked here: only the used state is read, so a failure that leaves
        // tries over changes nothing on the tile.
        if (HasUsedTile())
        {
            ShowComingSoon();
            PlayCompletionSting();
        }
    }

    protected override bool CanShowInternal() => true;

    protected override void CheckClubhouseChallengePointIcon() => ShowEventPointIconWhilePointsAreNeeded();

    private void ShowComingSoon()
    {
        ShowCompleteLook("COMING SOON");
        Tile?.SetEventPointIconVisible(false);
    }

    private void Update() => ShowTimeLeft(text => Tile?.TimerSubtext = text);

    private void Click()
    {
        if (HasUsedTile())
        {
            RefuseUsedTile();
            return;
        }

        OpenOverlay(tileData.OverlayPrefabReference, OverlayArea.OverlayType.MenuUnderHUD, overlay => (overlay as HomeScreenChallengeOverlay)?.Setup(this));
    }
}
