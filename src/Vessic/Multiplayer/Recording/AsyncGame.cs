namespace Network;

// TODO(multiplayer): the game record and its strokes
/// <summary>One recorded game.</summary>
public class AsyncGame
{
    public GameIdentifier GameId => new();
    public float WindSpeed { get; set; }
    public float WindDirection { get; set; }
}
