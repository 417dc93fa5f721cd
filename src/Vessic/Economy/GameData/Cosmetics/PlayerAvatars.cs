namespace RedaRuzaRavi;

/// <summary>The avatars, and which leaderboard places earn them a frame.</summary>
public class PlayerAvatars : OwnableImageGroup<Avatar>
{
    public int RankLimitGold = 200;
    public int RankLimitSilver = -1;

    public string IDFromIndex(int index) => FromIndex(index)?.ID ?? "";
}
