using Trellon.Saving;

namespace UserData;

/// <summary>Which announcements the player has seen.</summary>
public class AnnouncementData : ReflectionSerializable
{
    [Optional]
    public List<string> AnnouncementsSeen = [];

    /// <summary>The announcement whose tile image lies at <see cref="CachedImagePath"/>.</summary>
    [Optional]
    public string? CachedAnnouncement;

    public static string CachedImageDirectory => Path.Combine(Folders.Data, "AnnouncementTileImages");

    public string CachedImagePath => Path.Combine(CachedImageDirectory, "AnnouncementTileImage.png");
}
