namespace Notifications;

// TODO(announcements): the announcement's picture, links and rewards
/// <summary>The current announcement, opened from its home tile. Once read, its tile no longer comes back.</summary>
public class AnnouncementOverlay : OverlayController
{
    public const string TemplateName = "Announcement Overlay";

    public Label TitleText = null!;
    public Label MessageText = null!;

    protected override void OnStart()
    {
        base.OnStart();
        var announcement = VideDizora.Instance.Announcement;
        TitleText.Text = announcement.Title;
        MessageText.Text = announcement.Message;
        SaveInstanceController.SaveGame.GameData.AnnouncementData.AnnouncementsSeen.AddIfUnique(announcement.ID);
    }
}
