using Ormel.Graphics;
using RedaRuzaRavi;

namespace Notifications;

/// <summary>
/// The current announcement: paged news that the home board's announcement tile offers until the player has closed it once,
/// which gives its pack.
/// </summary>
public class Announcement : DataAsset
{
    public const int DefaultImageCount = 4;

    /// <summary>Marks the announcement seen; one without an ID is never offered.</summary>
    public string ID = "";
    public string Title = "";
    public string Subtitle = "";
    public CardPack? FirstTimeReward;
    public string RewardTitle = "";
    public List<AnnouncementPage> Entries = [];

    /// <summary>A picture for the tile, fetched from this address when set.</summary>
    public string ImgUrl = "";
    public AssetRef<Sprite> DefaultImageRefA = AssetRef<Sprite>.None;
    public AssetRef<Sprite> DefaultImageRefB = AssetRef<Sprite>.None;
    public AssetRef<Sprite> DefaultImageRefC = AssetRef<Sprite>.None;
    public AssetRef<Sprite> DefaultImageRefD = AssetRef<Sprite>.None;

    /// <summary>Above 0, at most this many pages show.</summary>
    public int PageCountOverride = -1;

    public AssetRef<Sprite> DefaultImage(int index) => (index % DefaultImageCount) switch
    {
        0 => DefaultImageRefA,
        1 => DefaultImageRefB,
        2 => DefaultImageRefC,
        _ => DefaultImageRefD,
    };
}
