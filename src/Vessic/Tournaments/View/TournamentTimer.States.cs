/*
 * Ties the timer to the states of the hole. RegisterOnce adds the handlers, and the Start handler
 * calls it for tournaments. Handlers for aiming, tee-off and ball flight switch the clock on and
 * off through DoUpdateTime, while others reload CurrentTime and CurrentHoleTime from the strokes,
 * and OnUpdate reads these values each frame. Strokes and rings are rewritten here too.
 */
using System.Globalization;
using GamePlay;
using static GamePlay.VodiStates;

namespace Tournaments.View;

// What each state of the hole does to the timer.
public partial class TournamentTimer
{
    public const string RingsFormat = "<b><size=2.2em><mspace=0.45em>{0}</mspace></size></b>  <voffset=0.05em><size=0.8em>rings</size></voffset>";

    private static Stroke[]? ResumedStrokes(GameContext context) => context.GameProgress.PartialGame?.Game?.GetGameData();

    private static bool ResumesWithStrokes(GameContext context) => ResumedStrokes(context) is { Length: > 0 };

    private static GameRecord RecordOf(GameContext context) => context.GameManagement.VodiPlayer.GetGameRecord();

    private void RegisterOnce()
    {
        // The Start state may come round again on the same component, and a second registration
        // would run each handler twice.
        if (isRegistered)
        {
            return;
        }

        isRegistered = true;
        AtStartOf([State.Aiming], UpdateCurrentHoleTime);
        AtStartOf([State.TeeOff], UpdateTeeOffTime);
        AtStartOf([State.ShotInfo, State.End, State.Forfeit], UpdateCurrentHoleTime);
        AtStartOf([State.Aiming], _ => DoUpdateTime = true);
        // A cap of -1 means none, because OnUpdate heeds only a cap above zero.
        AtEndOf([State.Aiming], _ => (DoUpdateTime, MaxCurrentTime) = (false, -1));
        AtStartOf([State.TeeOff], _ => shouldBeVisible = true);
        // With resumed strokes this leaves the clock as it was instead of starting it.
        AtStartOf([State.TeeOff], context => DoUpdateTime |= !ResumesWithStrokes(context));
        AtEndOf([State.TeeOff], _ => DoUpdateTime = false);
        AtStartOf([State.BallFlying], _ => DoUpdateTime = true);
        AtStartOf([State.BallFlying], CapAtFlightEnd, DelegatePriority.Low);
        AtStartOf([State.BallFlying], context => UpdateStrokeCount(context, atStart: false));
        AtEndOf([State.BallFlying], _ => DoUpdateTime = false);
        AtEndOf([State.BallFlying], UpdateRingCount);
    }

    private void UpdateCurrentHoleTime(GameContext context)
    {
        var record = RecordOf(context);
        CurrentHoleTime = record.GetStrokes().Sum(stroke => stroke.StrokeTime + stroke.TravelTime);
        CurrentTime = record.LoadedStrokeTime;
    }

    private void UpdateTeeOffTime(GameContext context)
    {
        if (ResumedStrokes(context) is not { Length: > 0 } saved)
        {
            UpdateCurrentHoleTime(context);
            return;
        }

        // The last saved stroke is kept out of the sum, and only its aiming time goes to
        // CurrentTime. Saved strokes of 3+2 and 4+1 seconds with a partial stroke time of 1 give a
        // hole time of 5 and a current time of 5.
        CurrentHoleTime = saved[..^1].Sum(stroke => stroke.StrokeTime + stroke.TravelTime);
        CurrentTime = saved[^1].StrokeTime + context.GameProgress.PartialGame!.StrokeTime;
    }

    /// <summary>While the ball flies the clock stops where the flight's recorded end is, however long the frames go on.</summary>
    private void CapAtFlightEnd(GameContext context)
    {
        var strokes = RecordOf(context).GetStrokes();
        // CurrentTime holds aiming and flight together, so 4 seconds of aiming and 3 of flight
        // stop the clock at 7.
        MaxCurrentTime = strokes.Length > 0 ? strokes[^1].StrokeTime + strokes[^1].TravelTime : -1;
    }

    private void UpdateStrokeCount(GameContext context, bool atStart)
    {
        var current = atStart && context.GameProgress.PartialGame?.Game is { } partial ? partial.Score : context.PlayersCurrentScore;
        var strokes = (int)context.GameProgress.TotalScoreBeforeCurrentScene + (int)current;
        ScoreTextText = string.Format(CultureInfo.InvariantCulture, StrokesFormat, strokes);
        // A higher count kicks the colour state up, and Smooth then brings it back to 0, which
        // makes the score flash.
        if (strokes > LastScoreReceived)
        {
            (scoreColorStateCur, scoreColorStateVel) = (0.25f, 10);
        }

        LastScoreReceived = strokes;
    }

    private void UpdateRingCount(GameContext context)
    {
        var progress = context.Challenge?.Challenge.GetTournamentProgress(context);
        RingGroup.SetActive(!string.IsNullOrWhiteSpace(progress));
        if (!string.IsNullOrWhiteSpace(progress))
        {
            RingText.Text = string.Format(CultureInfo.InvariantCulture, RingsFormat, progress);
        }
    }
}
