namespace Vessic.Tools;

/// <summary>The home page's mail button, the inbox closed and open, the announcement's picture and card pages, its pack opened, and the switch in Settings.</summary>
public sealed class NotificationShots : ShotSet
{
    public override void Run(GameDriver game)
    {
        game.WaitForHome();
        game.WaitUntil(() => game.UnreadMail > 0);
        game.Wait(1);
        game.Picture("notifications-01-home");
        game.OpenInbox();
        game.Picture("notifications-02-inbox");
        game.ToggleMessage(3);
        game.ToggleMessage(1);
        game.Wait(0.5f);
        game.Picture("notifications-03-messages");
        game.Escape();
        game.Wait(1);

        var announcement = game.OpenAnnouncement();
        game.Wait(1.2f);
        game.Picture("notifications-04-announcement");
        game.TurnAnnouncementPage(announcement, forward: true);
        game.Wait(0.6f);
        game.Picture("notifications-05-announcement-cards");
        game.Escape();

        // The first close pays the announcement's pack; it is opened before the shade is pulled down.
        game.OpenPack();
        game.WaitForPacks();
        game.Wait(1);

        game.OpenSettings();
        game.Picture("notifications-06-settings");
    }
}
