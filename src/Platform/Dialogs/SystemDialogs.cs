namespace Platform.Dialogs;

/// <summary>
/// The system's alerts. With nobody to draw them they are logged and dismissed, so that no caller waits for ever.
/// </summary>
public static class SystemDialogs
{
    static SystemDialogs()
    {
        Engine.Resetting += () => Presenter = null;
    }

    public static IDialogPresenter? Presenter { get; set; }

    public static void Show(string title, string message, IReadOnlyList<string> buttons, string callbackName)
    {
        var request = new DialogRequest(title, message, buttons, callbackName);
        if (Presenter is null)
        {
            EngineLog.Warning($"Nobody can show the alert \"{title}\": {message}");
            request.Dismiss();
        }
        else
        {
            Presenter.Present(request);
        }
    }
}
