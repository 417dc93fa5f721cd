/*
 * Records score and play time for each hole in two arrays that share the index of the context's
 * Locations, with SceneIndex marking the current hole; their length is fixed, so another number of
 * holes takes a new instance.
 */
namespace GamePlay;

/// <summary>How far a game has got.</summary>
public class GameContextGameProgress(int locationCount)
{
    public float[] Scores { get; } = new float[locationCount];

    /// <summary>Seconds of aiming and ball travel on each hole.</summary>
    public float[] PlayTimes { get; } = new float[locationCount];

    public bool ChallengeSuccess { get; set; }

    /// <summary>The index of the location being played.</summary>
    public int SceneIndex { get; set; }

    public GameContextPartialGameInfo? PartialGame { get; set; }

    public float TotalScore => Scores.Sum();

    /// <summary>
    /// Scores 4, 3 and 5 at scene index 2 give 7.
    /// </summary>
    public float TotalScoreBeforeCurrentScene => Scores.Take(SceneIndex).Sum();

    public void SetSceneScore(int index, float score) => Scores[index] = score;

    public void SetScenePlayTime(int index, float seconds) => PlayTimes[index] = seconds;

    public void SetCurrentSceneScore(float score) => SetSceneScore(SceneIndex, score);

    /// <summary>
    /// SceneIndex and ChallengeSuccess are not compared.
    /// </summary>
    public override bool Equals(object? obj) =>
        obj is GameContextGameProgress other && Equals(PartialGame, other.PartialGame)
        && AreClose(Scores, other.Scores) && AreClose(PlayTimes, other.PlayTimes);

    public override int GetHashCode() => throw new NotImplementedException();

    /// <summary>
    /// Lengths are compared first because Zip stops at the shorter array.
    /// </summary>
    private static bool AreClose(float[] first, float[] second) =>
        first.Length == second.Length && first.Zip(second, Maths.Approximately).All(close => close);
}
