namespace Trellon.Messages;

/// <summary>Installs the standard dialog's template during start-up.</summary>
public sealed class DialogInitialization : Component
{
    public Template DialogPrefab = null!;

    public void DoInitialization() => AbstractDialog.InitializeWithDialogPrefab(DialogPrefab);
}
