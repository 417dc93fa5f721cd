namespace Platform.Dialogs;

/// <summary>Draws the system's alerts in the game's window.</summary>
public interface IDialogPresenter
{
    /// <summary>Called on the main thread. Every request must be answered or dismissed in the end.</summary>
    void Present(DialogRequest request);
}
