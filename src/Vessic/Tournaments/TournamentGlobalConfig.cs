namespace RedaRuzaRavi;

/// <summary>Texts and limits shared by all tournaments.</summary>
// TODO(tournaments): its fields and operations
public class TournamentGlobalConfig : DataAsset
{
    public ConfigurableDialogData NotCompleteBeforeTournamentEndDialog = new();
    public ConfigurableDialogData TakeABreakDialog = new();
    public AssetRef<Template> PopupOverlayPrefab = AssetRef<Template>.None;
}
