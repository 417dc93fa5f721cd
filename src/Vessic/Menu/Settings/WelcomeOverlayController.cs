namespace Menu;

/// <summary>The overlay that greets a player.</summary>
public class WelcomeOverlayController : OverlayController;
