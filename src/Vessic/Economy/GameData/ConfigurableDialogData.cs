namespace RedaRuzaRavi;

/// <summary>The texts and window of a dialog that configuration can change.</summary>
public class ConfigurableDialogData
{
    public string Title = "";
    public string MessageText = "";
    public string YesButtonText = "";

    /// <summary>The look of a yes that should not be the inviting green, such as one that gives up a game.</summary>
    public string YesButtonPreset = "";
    public string NoButtonText = "";
    public string CancelButtonText = "";
    public AssetRef<Template> DialogPrefab = AssetRef<Template>.None;
}
