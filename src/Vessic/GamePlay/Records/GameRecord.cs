namespace GamePlay;

// TODO(play): the strokes and the clocks
/// <summary>The local player's record of the hole being played.</summary>
public class GameRecord
{
    public float StrokeAimTime => 0;

    public float CourseTime => 0;

    public int StrokeCount => 0;

    public Stroke GetStroke(int index) => default;

    public AsyncGame GenerateAsyncGame(GameContext context, SaveGame saveGame) => new();
}
