namespace Network;

// TODO(multiplayer): points, names and rewards
/// <summary>A rung of the season's ladder.</summary>
public class Rank
{
    public int RankIndex;
}
