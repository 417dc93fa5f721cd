using Ormel.Graphics;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Util;

namespace Notifications;

/// <summary>One page of an announcement: a title, a text in which "{{" and "}}" mark the words to stand out, and one or two club cards or a picture.</summary>
public class AnnouncementPage
{
    public ClubItem? Card1;
    public ClubItem? Card2;
    public string? Title;
    public float ParagraphSpacing;
    public string Description = "";
    public bool OverrideWithDefaultImage;
    public AssetRef<Sprite> _displayImageRef = AssetRef<Sprite>.None;

    public bool ShowsPicture => OverrideWithDefaultImage || (Card1 is null && Card2 is null);

    /// <summary>The page's picture: its own, or one of the announcement's defaults, which pages take in turn as they first show.</summary>
    public void LoadSprite(Announcement announcement, Image image, int pageIndex, Dictionary<int, int> defaultImagesUsed)
    {
        var picture = OverrideWithDefaultImage
            ? announcement.DefaultImage(defaultImagesUsed.TryGetValue(pageIndex, out var used) ? used : defaultImagesUsed.Count % Announcement.DefaultImageCount)
            : _displayImageRef;
        AddressableLoaderHelper.LoadSprite(picture, image);
    }
}
