/*
 * Reports tutorial progress as a step value inside an event named after the tutorial.
 */
using static Trellon.Analytics.AnalyticsManager;
using static Trellon.Analytics.AnalyticsTarget;

namespace Analytics;

/// <summary>How far the player gets in each tutorial, which is named by its enumeration member.</summary>
public class AnalyticsEventsTutorial
{
    public void TutorialStarted(Enum tutorial) => LogTutorialStep(tutorial.ToString(), "Tutorial Started");

    public void TutorialEventCompleted(Enum tutorial, string stepName) => LogTutorialStep(tutorial.ToString(), stepName);

    public void TutorialMessageShown(Enum tutorial, string text) =>
        LogTutorialStep(tutorial.ToString(), "Message Shown: " + text);

    public void TutorialCompleted(Enum tutorial) => LogTutorialStep(tutorial.ToString(), "Tutorial Completed");

    /// <summary>
    /// With no tutorial named, this is an event of its own, not a step as in the overload above.
    /// </summary>
    public void TutorialCompleted() => LogEvent(FacebookFirebase, "Tutorial Completed");

    /// <summary>
    /// A tutorial called "Putting" gives the event "Putting Tutorial Step", so renaming an
    /// enumeration member also renames its event.
    /// </summary>
    public void LogTutorialStep(string tutorialName, string step) =>
        LogEvent(FacebookFirebase, tutorialName + " Tutorial Step", ("step", step));
}
