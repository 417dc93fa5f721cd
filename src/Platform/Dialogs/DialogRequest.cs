using System.Text.Json.Nodes;
using Platform.Bridge;

namespace Platform.Dialogs;

/// <summary>An alert that waits for its answer. Only the first answer counts.</summary>
public sealed class DialogRequest(string title, string message, IReadOnlyList<string> buttons, string callbackName)
{
    public string Title => title;

    public string Message => message;

    public IReadOnlyList<string> Buttons => buttons;

    public void Answer(int buttonIndex) => DeviceBridge.SendCallback(callbackName, new JsonObject { ["button"] = buttonIndex });

    /// <summary>Closes the alert with no button pressed.</summary>
    public void Dismiss() => DeviceBridge.SendCallback(callbackName);
}
