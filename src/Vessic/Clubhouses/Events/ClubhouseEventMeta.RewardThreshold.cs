using Trellon.Config.Ormel;
using UserData;

namespace Network;

public partial class ClubhouseEventMeta
{
    /// <summary>One reward tier of a team event, ordered by the points that reach it.</summary>
    public class RewardThreshold : IComparable<RewardThreshold>
    {
        public int Index;
        public RewardData Reward = new();
        public int Threshold;
        public int VisibleClubhouseLevel;
        public int TeamPoints;
        public Item? DisplayOverride;

        public int CompareTo(RewardThreshold? other) => other is null ? 1 : Threshold.CompareTo(other.Threshold);
    }
}
