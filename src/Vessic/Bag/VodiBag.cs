namespace GamePlay;

// TODO(bag): the clubs' shot values and their cache
/// <summary>The clubs in play.</summary>
public class VodiBag
{
    private readonly ClubItem[] clubs = [];

    public int Length => clubs.Length;

    public ClubItem GetClub(int index) => clubs[index];

    public string SaveCacheToString() => "";
}
