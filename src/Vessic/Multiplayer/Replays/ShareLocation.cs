namespace Network;

/// <summary>Where a replay was shared to or watched from, as the analytics events name it.</summary>
public static class ShareLocation
{
    public const string Clubhouse = "Clubhouse";
    public const string ClubhouseShared = "Clubhouse Shared";
    public const string ClubhouseDuel = "Clubhouse Duel";
    public const string Social = "Social";
    public const string Saved = "Saved";
}
