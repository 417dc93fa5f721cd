using Trellon.Saving;
using UserData;

namespace Network;

/// <summary>One duel, as the local player sees it.</summary>
public class Duel : ReflectionSerializable
{
    /// <summary>The score of a side that has not played, or has forfeited.</summary>
    public const int NoScore = -1;

    [Optional]
    public string? DuelID;

    [Optional]
    public string? SentMessageID;

    [Optional]
    public int PlayerScore = NoScore;

    [Optional]
    public string? PlayerUrl;

    [Optional]
    public string? ResponseMessageId;

    [Optional]
    public int OpponentScore = NoScore;

    [Optional]
    public string? OpponentUserID;

    [Optional]
    public string? OpponentUrl;

    [Optional]
    public MatchResultType ResultType = MatchResultType.None;

    [Optional]
    public DateTime SentDate;

    [Optional]
    public DateTime CompletedDate;

    [Optional]
    public ReplayInfo? ReplayInfo;

    [Optional]
    public bool ActiveDisplayHidden;

    [Optional]
    public bool AwardsBasicCurrency;

    [Optional]
    public bool HasAwardedBasicCurrency;

    [Optional]
    public bool Unread;

    [Optional]
    private List<DuelState>? stateHistory;

    public DuelState State
    {
        get => stateHistory is [.., var last] ? last : DuelState.None;
        set => (stateHistory ??= []).Add(value);
    }

    /// <summary>A copy of every state that the duel has been given, oldest first.</summary>
    public List<DuelState> StateHistory => [.. stateHistory ?? []];

    public bool WasForfeited => ResultType != MatchResultType.None && (PlayerScore < 0 || OpponentScore < 0);
}
