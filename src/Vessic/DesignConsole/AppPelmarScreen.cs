namespace DesignConsole;

// TODO(cheats): the session-control tools in front of the framework's
/// <summary>The game's session-control tools, then the framework's backend screen.</summary>
public class AppPelmarScreen : DesignConsolePelmarScreen;
