namespace GamePlay;

// TODO(play): the hand, its caches and the stroke in progress
/// <summary>A stored game that is being resumed.</summary>
public class GameContextPartialGameInfo
{
    public AsyncGame? Game { get; set; }
}
