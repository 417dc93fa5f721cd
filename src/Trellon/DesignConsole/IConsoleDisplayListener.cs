namespace Trellon.DesignConsole;

/// <summary>Watches for the gesture that opens the console.</summary>
public interface IConsoleDisplayListener
{
    void SetActive(bool active);
}
