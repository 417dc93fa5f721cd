namespace Menu;

// TODO(season): scrolling through the whole ladder; this shows only the rank that earned the pack, the player's and the next
/// <summary>The season's ladder of ranks.</summary>
public class CorvaneCupRankScroller : Component
{
    public Template<CorvaneCupRankDisplayer> ThickRankTemplate = null!;
    public Template<CorvaneCupRankDisplayer> ThinRankTemplate = null!;

    public List<CorvaneCupRankDisplayer> Displayers { get; } = [];

    public CorvaneCupRankDisplayer? CurrentRankDisplayer => Displayers.Find(static displayer => displayer.IsCurrentRank);

    public CorvaneCupRankDisplayer? CurrentPackDisplayer => Displayers.Find(static displayer => displayer.IsCurrentPack);

    public void Setup(OverlayController owner)
    {
        var ladder = VideDizora.Instance.RankData;
        var current = SaveInstanceController.SaveGame.MatchmakingManager.ActualCurrentRank;
        var earned = ladder.rankList.First(rank => rank.PackRewardLevel == current.PackRewardLevel);
        var next = ladder.rankList.Find(rank => rank.PackRewardLevel > current.PackRewardLevel);
        foreach (var rank in new[] { earned, current, next }.OfType<Rank>().Distinct())
        {
            var template = rank == earned || rank == next ? ThickRankTemplate : ThinRankTemplate;
            var displayer = template.Instantiate(Transform).Require<CorvaneCupRankDisplayer>();
            displayer.Show(rank, rank == current, rank.PackRewardLevel == current.PackRewardLevel);
            Displayers.Add(displayer);
        }
    }
}
