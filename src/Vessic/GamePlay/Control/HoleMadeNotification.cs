/*
 * Carries the result of a holed ball to observers registered under the class name; HitHole fills
 * it just before it requests the HoleMade state.
 */
using RedaRuzaRavi;
using Trellon.Util;

namespace GamePlay;

/// <summary>Posted when the player holes the ball.</summary>
public class HoleMadeNotification(GameType gameType, string gameID, Hole? holeCompleted, int strokeCount, int millisecondsTaken)
    : Notification(nameof(HoleMadeNotification), null)
{
    public GameType GameType => gameType;

    public string GameID => gameID;

    public Hole? HoleCompleted => holeCompleted;

    public int StrokeCount => strokeCount;

    public int MillisecondsTaken => millisecondsTaken;
}
