/*
 * Works out the seconds left from the record's course time and rests success, failure and the
 * timer text on that one figure, so that with a limit set, exactly zero left is already a failure.
 */
using System.Globalization;
using GamePlay;

namespace RedaRuzaRavi.Challenges;

/// <summary>Allows so many seconds on the course for the hole.</summary>
public class TimeLimit : Requirement
{
    /// <summary>0 or less, no limit.</summary>
    public float Seconds;

    private bool HasLimit => Seconds > 0f;

    public override bool CheckForSuccess(GameContext context, GameRecord record) => !HasLimit || TimeLeft(record) > 0f;

    public override bool CheckForFailure(GameContext context, GameRecord record) => HasLimit && TimeLeft(record) <= 0f;

    public override string GetTimerProgress(GameRecord record)
    {
        // An overrun shows as zero. With 125.7 seconds left, the text is "2 : 5", fractions
        // dropped.
        float left = Maths.Max(TimeLeft(record), 0f);
        int minutes = (int)(left / 60f);
        int seconds = (int)(left - (60f * minutes));
        return minutes.ToString(CultureInfo.InvariantCulture) + " : " + seconds.ToString(CultureInfo.InvariantCulture);
    }

    public override float GetTimeLimit() => Seconds;

    private float TimeLeft(GameRecord record) => Seconds - record.CourseTime;
}
