using GamePlay;
using UserData;

namespace Vessic.Tools;

/// <summary>
/// Notices play that goes round in circles while the screen keeps changing: a hole that never ends, a lesson on the menu
/// that the willing player answers for minutes without its moving on, or a first-time flow that takes no step for most of
/// an hour. A relaunch starts a hole's and a lesson's count again; the first-time count outlives it.
/// </summary>
internal sealed class Headway(ShakeNotes notes)
{
    private const double LongestHole = 1200;
    private const double LongestLesson = 300;
    private const double LongestFirstTimeStep = 2400;

    private GameContext? _hole;
    private double _holeSince;
    private double? _lessonSince;

    /// <param name="now">Game seconds, over all launches.</param>
    /// <param name="firstTimeIsOver">Whether the player has finished the first-time flow.</param>
    /// <returns>Why the game seems stuck, or null.</returns>
    public string? Watch(double now, bool firstTimeIsOver) =>
        WatchHole(now) ?? WatchLesson(now) ?? (firstTimeIsOver ? null : WatchFirstTime(now));

    /// <summary>
    /// A lesson on the menu takes a few answers; one that has stood for minutes, answered all the while, holds the player
    /// in a screen that only a relaunch leaves, such as a lesson whose dot lies under a card it holds open.
    /// </summary>
    private string? WatchLesson(double now)
    {
        var onHole = VodiControlBehaviour.Instance is { CurrentGameContext: not null, State: not GamePlay.VodiStates.State.Inactive };
        _lessonSince = TutorialSteps.TutorialIdle || onHole ? null : _lessonSince ?? now;
        return now - _lessonSince > LongestLesson
            ? $"A lesson has stood on the menu for {now - _lessonSince:0} s of game time, answered all the while, and takes no step."
            : null;
    }

    private string? WatchHole(double now)
    {
        var hole = VodiControlBehaviour.Instance is { State: not GamePlay.VodiStates.State.Inactive } control ? control.CurrentGameContext : null;
        if (hole != _hole)
        {
            (_hole, _holeSince) = (hole, now);
            return null;
        }

        return hole is not null && now - _holeSince > LongestHole
            ? $"A {hole.GameType} hole has gone on for {now - _holeSince:0} s of game time and never ends."
            : null;
    }

    private string? WatchFirstTime(double now)
    {
        if (VessicSaveManager.Instance?.CurrentSaveGame is not { } save)
        {
            return null;
        }

        // Fewer than before is a save begun afresh, such as after the console's "Sign Out and Reset": its flow counts from there.
        var seen = Shaker.FirstTimeTutorials.Count(save.TutorialSaveManager.HasSeenTutorial);
        if (seen != notes.FirstTimeSeen)
        {
            (notes.FirstTimeSeen, notes.FirstTimeSince) = (seen, now);
            return null;
        }

        return now - notes.FirstTimeSince > LongestFirstTimeStep
            ? $"The first-time flow has taken no step for {now - notes.FirstTimeSince:0} s of game time, after {seen} of {Shaker.FirstTimeTutorials.Length}."
            : null;
    }
}
