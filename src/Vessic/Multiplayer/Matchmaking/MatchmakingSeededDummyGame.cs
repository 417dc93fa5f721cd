namespace RedaRuzaRavi;

/// <summary>A made-up game that stands in for the history that a new player lacks.</summary>
public class MatchmakingSeededDummyGame()
{
    public Hole Hole = null!;
    public int StrokeCount;

    public MatchmakingSeededDummyGame(Hole hole, int strokeCount)
        : this() => (Hole, StrokeCount) = (hole, strokeCount);

    public float EstDifficulty(float strokeOffset) => HoleUtil.Difficulty(Hole, StrokeCount, strokeOffset);
}
