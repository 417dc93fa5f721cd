namespace Trellon.DesignConsole;

/// <summary>What a button's click is told: the window, the screen that drew the button, and the button's context.</summary>
public readonly record struct ButtonClickParameters(DesignConsoleDisplayer Displayer, DesignConsoleScreen Screen, object? Context);
