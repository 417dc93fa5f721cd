namespace GamePlay;

/// <summary>What decides a game.</summary>
public enum ScoreMetricType
{
    StrokeCount = 0,
    Speed = 1,
}
