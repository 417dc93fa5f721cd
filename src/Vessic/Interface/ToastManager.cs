namespace Menu;

/// <summary>Shows one line of text for a moment.</summary>
// TODO(interface): showing the toast
public static class ToastManager
{
    public static void PopToast(string toastString, bool silent = false) => EngineLog.Info(toastString);
}
