namespace Menu;

// TODO(season): the looks of the ranks above and below the player's
/// <summary>One rank of the ladder.</summary>
public class CorvaneCupRankDisplayer : Component
{
    public Label RankText = null!;
    public List<SceneObject> CurrentTierObjects = [];
    public Animator? BackgroundCurrentRankFlash;
    public Image? PackImage;

    public bool IsCurrentRank { get; private set; }

    public bool IsCurrentPack { get; private set; }

    public void Show(Rank rank, bool isCurrentRank, bool isCurrentPack)
    {
        (IsCurrentRank, IsCurrentPack) = (isCurrentRank, isCurrentPack);
        RankText.Text = rank.DisplayName;
        CurrentTierObjects.ForEach(mark => mark.SetActive(isCurrentRank));
        PackImage?.SceneObject.SetActive(rank.PackRewardLevel != -1);
        if (rank.PackRewardLevel != -1)
        {
            VideDizora.Instance.CorvaneCupCardPack.AssignSpriteIcon(PackImage);
            PackImage?.Grey = isCurrentPack ? 0 : 1;
        }
    }
}
