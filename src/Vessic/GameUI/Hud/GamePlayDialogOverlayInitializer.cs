using Trellon.Messages;

namespace GameUI;

/// <summary>Makes plain dialogs use the hole's look while a hole is being played.</summary>
public sealed class GamePlayDialogOverlayInitializer : Component
{
    public Template GamePlayDialogPrefab = null!;
    public Template MenuDialogPrefab = null!;

    protected override void OnEnable() => AbstractDialog.InitializeWithDialogPrefab(GamePlayDialogPrefab);

    protected override void OnDisable() => AbstractDialog.InitializeWithDialogPrefab(MenuDialogPrefab);
}
