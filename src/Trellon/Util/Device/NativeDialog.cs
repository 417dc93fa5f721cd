using Platform.Dialogs;

namespace Trellon.Util;

/// <summary>An alert of the system's. Any thread may show one; the answer comes on the main thread.</summary>
public class NativeDialog(string title = "", string message = "", IEnumerable<string>? buttons = null)
{
    public const int NoButton = -1;

    public string Title { get; set; } = title;

    public string Message { get; set; } = message;

    public List<string> Buttons { get; set; } = [.. buttons ?? ["OK"]];

    public int ButtonIndex { get; private set; } = NoButton;

    public static void Show(string title, string message, string button, Action? callback = null) =>
        new NativeDialog(title, message, [button]).Show(_ => callback?.Invoke());

    public static void Show(string title, string message, IEnumerable<string> buttons, Action<int>? callback = null) =>
        new NativeDialog(title, message, buttons).Show(dialog => callback?.Invoke(dialog.ButtonIndex));

    public void Show(Action<NativeDialog>? callback = null) =>
        ThreadingUtil.Instance.RunOnOrmelMainThread(
            () => SystemDialogs.Show(Title, Message, Buttons, RegisterDialogCallback(callback)), 0, immediate: true);

    private string RegisterDialogCallback(Action<NativeDialog>? callback) => Orvane.Instance.RegisterOneShotCallback(userData =>
    {
        ButtonIndex = userData.Get("button", NoButton);
        callback?.Invoke(this);
    });
}
