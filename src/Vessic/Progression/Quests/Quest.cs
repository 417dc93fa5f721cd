using Ormel.Graphics;
using Trellon.Config.Ormel;
using UserData;

namespace RedaRuzaRavi;

/// <summary>A goal to work towards.</summary>
public class Quest : Item
{
    public string Title = "";
    public string Description = "";
    public string HintText = "";
    public QuestType Type;
    public Progression ProgressionStyle;
    public int ProgressNeeded;
    public RewardData Reward = null!;
    public AssetRef<Sprite> OverlaySprite = AssetRef<Sprite>.None;

    /// <summary>Started when this one is completed.</summary>
    public List<Quest> FollowupQuests = [];
}
