namespace Tutorials;

// TODO(tutorials): its steps
/// <summary>Introduces tournaments.</summary>
public class TutorialScriptTournamentPage : TutorialScript;
