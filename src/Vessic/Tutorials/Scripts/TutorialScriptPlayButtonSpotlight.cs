namespace Tutorials;

// TODO(tutorials): its steps
/// <summary>Points out the play button.</summary>
public class TutorialScriptPlayButtonSpotlight : TutorialScript;
