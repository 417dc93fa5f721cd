namespace Tutorials;

// TODO(tutorials): its steps
/// <summary>Introduces the shop.</summary>
public class TutorialScriptProShop : TutorialScript;
