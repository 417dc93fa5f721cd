/*
 * Lets a dialog's button be restyled by preset name: the lookup happens in
 * DialogButtonConfiguration, which calls back into SetColor and ReplaceIcon.
 */
using Ormel.UI;
using RedaRuzaRavi;

namespace Menu;

/// <summary>The parts of a dialog's button that a preset changes.</summary>
public sealed class DialogButton : Component
{
    public Image IconImage = null!;
    public Box BackgroundImage = null!;

    public void ConfigureFromButtonPreset(string presetName) =>
        VideDizora.Instance.ConfigurableDialogs.DialogButtonConfiguration.SetupButtonUsingButtonPreset(this, presetName);

    public void SetColor(Color color) =>
        BackgroundImage.Style = BackgroundImage.Style with { Top = color.Lighter(0.12f), Bottom = color.Darker(0.2f) };

    public void ReplaceIcon(Template icon)
    {
        var replacement = icon.InstantiateObject(Transform);
        // Taking the old icon's sibling index keeps the layout and drawing order. IconImage is
        // then repointed, so a later replacement works on the new icon.
        replacement.Transform.SiblingIndex = IconImage.Transform.SiblingIndex;
        IconImage.SceneObject.Destroy();
        IconImage = replacement.Require<Image>();
    }
}
