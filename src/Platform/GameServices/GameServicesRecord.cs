namespace Platform.GameServices;

/// <summary>What the game services keep of one player's play: the percent of each achievement and every score reported.</summary>
public sealed class GameServicesRecord
{
    public List<AchievementProgress> Achievements = [];
    public List<ReportedScore> Scores = [];

    public sealed class AchievementProgress
    {
        public string Id = "";
        public double Percent;
    }

    public sealed class ReportedScore
    {
        public string LeaderboardId = "";
        public string UserId = "";
        public long Value;
        public string Tag = "";
        public DateTime Reported;
    }
}
