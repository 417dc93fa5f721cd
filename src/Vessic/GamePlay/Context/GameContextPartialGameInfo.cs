using Network;
using RedaRuzaRavi;

namespace GamePlay;

/// <summary>A stored game that is being resumed.</summary>
public class GameContextPartialGameInfo
{
    public int OpponentStrokeIndex { get; set; }

    /// <summary>The player's own strokes so far.</summary>
    public AsyncGame? Game { get; set; }

    /// <summary>A club that has left the catalogue leaves its slot empty.</summary>
    public ClubItem?[] ClubHand { get; set; } = [];

    public string ClubCache { get; set; } = "";

    /// <summary>Seconds already spent aiming the stroke in progress.</summary>
    public float StrokeTime { get; set; }

    /// <summary>Seconds already spent on the hole.</summary>
    public float CourseTime { get; set; }

    public bool ShotDidTimeOut { get; set; }

    /// <summary>Strokes added by the shot clock: the game's score beyond the strokes it played.</summary>
    public float AddedStrokes => Game is { } game ? Maths.Max(game.Score - Strokes.Length, 0f) : 0f;

    public Stroke[] Strokes => Game?.GetGameData() ?? [];

    public bool HasStrokes => Strokes.Length > 0;

    public float CurrentScore => Strokes.LastOrDefault().Score;

    public bool MatchesHole(Hole? hole) => Game?.GameId.MatchesHole(hole) == true;

    public override bool Equals(object? obj) =>
        obj is GameContextPartialGameInfo other
        && OpponentStrokeIndex == other.OpponentStrokeIndex
        && ClubCache == other.ClubCache
        && Maths.Approximately(StrokeTime, other.StrokeTime)
        && Maths.Approximately(CourseTime, other.CourseTime)
        && ShotDidTimeOut == other.ShotDidTimeOut
        && ClubHand.Select(club => club?.ID).SequenceEqual(other.ClubHand.Select(club => club?.ID))
        && Equals(Game?.GameId, other.Game?.GameId)
        && Strokes.Length == other.Strokes.Length;

    public override int GetHashCode() => throw new NotImplementedException();
}
