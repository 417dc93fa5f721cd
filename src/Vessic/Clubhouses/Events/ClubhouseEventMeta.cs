using GamePlay;
using Trellon.Config;
using Trellon.Util;
using UserData;

namespace Network;

/// <summary>
/// The authored description of a team event: its name and text, the kinds of game whose wins earn its points, and its reward
/// tiers. Each is a data asset named "Event Metadata/" and the event's leaderboard id.
/// </summary>
public partial class ClubhouseEventMeta : DataAsset
{
    public const string ResourcePrefix = "Event Metadata/";

    private static ClubhouseEventMeta? defaultInstance;

    public string DisplayName = "";
    public string Description = "";
    public GameType[] PointSources = [];
    public RewardThreshold[] Rewards = [];

    static ClubhouseEventMeta()
    {
        Engine.Resetting += () => defaultInstance = null;
    }

    /// <summary>The description used when none was authored: one tier of 5 coins at 10 points.</summary>
    public static ClubhouseEventMeta DefaultInstance => defaultInstance ??= MakeDefault();

    public static ClubhouseEventMeta? LoadMetadataForEvent(string eventId) => PrefabLoader.LoadObject<ClubhouseEventMeta>(ResourcePrefix + eventId);

    public static bool MetadataExistsForEvent(string eventId) => LoadMetadataForEvent(eventId) is not null;

    public static ClubhouseEventMeta GetMetadataForEvent(string eventId) => LoadMetadataForEvent(eventId) ?? DefaultInstance;

    public bool MatchesPointSource(GameType gameType) => PointSources is { Length: > 0 } && PointSources.Contains(gameType);

    protected override void OnLoaded()
    {
        base.OnLoaded();
        for (var index = 0; index < Rewards.Length; index++)
        {
            Rewards[index].Index = index;
            if (Rewards[index].DisplayOverride is not IDisplayItem)
            {
                Rewards[index].DisplayOverride = null;
            }
        }
    }

    private static ClubhouseEventMeta MakeDefault()
    {
        EngineLog.Warning("Resource for event payouts not found");
        var made = Create<ClubhouseEventMeta>();
        made.Rewards =
        [
            new RewardThreshold { Reward = new RewardData(RewardData.RewardType.Basic, 5, "Default Clubhouse Event"), Threshold = 10 },
        ];
        return made;
    }
}
