using Trellon.Saving;

namespace Network;

/// <summary>One participant of a replay.</summary>
public class ReplayUser : ReflectionSerializable
{
    public GameIdentifier GameId = new();
    public string Name = "";
    public int MMR;

    [Optional]
    public string? ClubhouseIconId;

    [Optional]
    public string? ClubhouseName;

    public string AvatarId = ReplayInfo.DefaultAvatar;

    /// <summary>Where each stroke started, and where the last one ended.</summary>
    [Optional]
    public List<Vec3>? Path;

    public float Score;
}
