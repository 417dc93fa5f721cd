namespace Vessic.Scenes;

/// <summary>The current announcement.</summary>
public static class AnnouncementScreen
{
    public static readonly Template<AnnouncementOverlay> Overlay = new(AnnouncementOverlay.TemplateName, overlay => Kit.Overlay(overlay, Frame(
        overlay.TitleText = Label(Theme.Heading),
        CloseButton().OnClick(overlay.DismissOverlay),
        Group(Picture("art/tiles/announcement", 428, 160).Stretch()).Height(160).Clipped(12),
        overlay.MessageText = Label(Theme.Body).Wrapped().Align(Anchor.Center),
        Button(Theme.Action, "Got it").OnClick(overlay.DismissOverlay))));
}
