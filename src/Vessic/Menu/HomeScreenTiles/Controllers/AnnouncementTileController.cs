using Notifications;
using RedaRuzaRavi;
using RedaRuzaRavi.HomeScreenTiles;
using UserData;

namespace Menu.HomeScreenTiles.Controllers;

/// <summary>
/// The current announcement's title and picture; a tap opens the announcement. Once read, it stays on the board for the rest
/// of the day, so that the player can read it again; the next day's board no longer deals it.
/// </summary>
public class AnnouncementTileController(AnnouncementTileData tileData, VessicSaveManager saveManager)
    : TileController(tileData, saveManager), IAnnouncementTileController
{
    private static Announcement Announcement => VideDizora.Instance.Announcement;

    public override void Register(IHomeScreenTile tile)
    {
        Attach(tile, null, Click);
        ShowBanner(Announcement.Title, Announcement.Subtitle);
        ShowPicture();
        CheckClubhouseChallengePointIcon();
        StartBackgroundSheen();
    }

    public override void HandleTileAttempt(CompletionReason reason)
    {
    }

    protected override bool CanShowInternal() => true;

    private void ShowPicture()
    {
        if (string.IsNullOrEmpty(Announcement.ImgUrl))
        {
            LoadAuthoredPicture();
            return;
        }

        var record = SaveGame.GameData.AnnouncementData;
        var cached = File.Exists(record.CachedImagePath) && record.CachedAnnouncement == Announcement.ID;
        var address = cached ? new Uri(Path.GetFullPath(record.CachedImagePath)).AbsoluteUri : Announcement.ImgUrl;
        Tile?.LoadRemoteDisplayImage(address, bytes => KeepPicture(record, bytes, cached));
    }

    private static void KeepPicture(AnnouncementData record, byte[]? bytes, bool cached)
    {
        if (bytes is null || cached)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(AnnouncementData.CachedImageDirectory);
            AtomicFile.WriteAllBytes(record.CachedImagePath, bytes);
            record.CachedAnnouncement = Announcement.ID;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Exception(error);
        }
    }

    private void Click() => OpenOverlay(tileData.OverlayPrefabReference, OverlayArea.OverlayType.MenuOverHUD);
}
