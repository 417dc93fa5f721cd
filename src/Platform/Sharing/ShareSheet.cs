namespace Platform.Sharing;

/// <summary>A desktop has no share sheet, so what is shared goes to the clipboard.</summary>
public static class ShareSheet
{
    static ShareSheet()
    {
        Engine.Resetting += () => Copied = null;
    }

    /// <summary>Lets the interface tell the player where it went.</summary>
    public static event Action<ShareRequest>? Copied;

    public static void Share(ShareRequest request)
    {
        Clipboard.Text = string.Join('\n', request.Attachments.Prepend(request.Text).Where(line => !string.IsNullOrEmpty(line)));
        Copied?.Invoke(request);
    }
}
