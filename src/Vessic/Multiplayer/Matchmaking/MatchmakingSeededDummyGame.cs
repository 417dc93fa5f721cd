namespace RedaRuzaRavi;

/// <summary>A made-up game that stands in for the history that a new player lacks.</summary>
public class MatchmakingSeededDummyGame(Hole hole, int strokeCount)
{
    public Hole Hole = hole;
    public int StrokeCount = strokeCount;

    public float EstDifficulty(float strokeOffset) => HoleUtil.Difficulty(Hole, StrokeCount, strokeOffset);
}
