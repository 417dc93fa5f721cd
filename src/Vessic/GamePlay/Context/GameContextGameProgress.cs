namespace GamePlay;

// TODO(play): scores, times and the current location
/// <summary>How far a game has got.</summary>
public class GameContextGameProgress
{
    public GameContextPartialGameInfo? PartialGame { get; set; }

    public int SceneIndex { get; set; }
}
