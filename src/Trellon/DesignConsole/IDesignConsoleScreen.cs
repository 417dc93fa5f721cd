namespace Trellon.DesignConsole;

/// <summary>A screen of the console. The window calls these as the screen comes and goes on top of its stack.</summary>
public interface IDesignConsoleScreen
{
    string WindowTitle { get; set; }

    void OnGUI(DesignConsoleDisplayer displayer);

    /// <summary>Pushed on top, after its services were injected.</summary>
    void OnPush();

    void OnPop();

    /// <summary>Another screen was pushed over this one.</summary>
    void OnDisappear();

    /// <summary>The screen above was popped.</summary>
    void OnAppear();

    /// <summary>The console is closing with this screen on top.</summary>
    void OnHide();

    /// <summary>The console is opening with this screen on top.</summary>
    void OnShow();
}
