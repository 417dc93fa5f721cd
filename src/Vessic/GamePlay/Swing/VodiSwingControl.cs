namespace GamePlay;

// TODO(play): predictions and the hit
/// <summary>Turns the swing into a shot.</summary>
public class VodiSwingControl : Component;
