namespace GameUI;

// TODO(swing): the club cards
/// <summary>The screen on which a shot is prepared.</summary>
public class PreShot : Component;
