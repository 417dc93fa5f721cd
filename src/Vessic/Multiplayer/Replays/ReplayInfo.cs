namespace Network;

/// <summary>A replay: the hole, and the recorded games of those who played it.</summary>
public partial class ReplayInfo : ReflectionSerializable
{
    public const string DefaultAvatar = "johnDoe";

    [Optional]
    public List<ReplayUser>? Opponents;

    public ReplayUser Player = new();
    public DateTime Date;
    public string LevelId = "";

    [Optional]
    public string[]? AddOnNames;

    // TODO(replays): construction from a finished game, from two recorded games and from a duel
    public bool IsEmpty => string.IsNullOrWhiteSpace(LevelId) || Player?.GameId is not { IsValid: true };
}
