namespace RedaRuzaRavi;

/// <summary>The texts and window of a dialog that configuration can change.</summary>
public class ConfigurableDialogData
{
    public string Title = "";
    public string MessageText = "";
    public string YesButtonText = "";
    public string NoButtonText = "";
    public string CancelButtonText = "";
    public AssetRef<Template> DialogPrefab = AssetRef<Template>.None;
}
