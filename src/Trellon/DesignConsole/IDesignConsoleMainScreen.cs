namespace Trellon.DesignConsole;

/// <summary>Marks the root screen in the services, which a game binds to its own.</summary>
public interface IDesignConsoleMainScreen : IDesignConsoleScreen;
