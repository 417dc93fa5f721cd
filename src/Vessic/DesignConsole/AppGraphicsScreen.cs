namespace DesignConsole;

// TODO(cheats): the device-score bounds and the quality level tools after the framework's
/// <summary>The framework's graphics tools, then the game's quality-level detection tools.</summary>
public class AppGraphicsScreen(DesignConsoleDisplayer displayer) : DesignConsoleGraphicsScreen(displayer);
