namespace GamePlay;

// TODO(play): whether names may be disguised
/// <summary>The recorded games played against.</summary>
public class GameContextVersusInfo
{
    public AsyncGame[] OpponentGames { get; set; } = [];
}
