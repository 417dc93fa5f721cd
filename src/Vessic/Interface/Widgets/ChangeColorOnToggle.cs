/*
 * Applies the toggle's colour on enabling, at start and on each change, through a handler held
 * from OnStart to OnDestroy.
 */
using Ormel.UI;

namespace Menu;

/// <summary>Colours the graphic on its object by a toggle's value, keeping its opacity.</summary>
public sealed class ChangeColorOnToggle : Component
{
    public Toggle SourceToggle = null!;
    public Color OnColor;
    public Color OffColor;

    protected override void OnEnable() => Apply(SourceToggle.IsOn);

    protected override void OnStart()
    {
        Apply(SourceToggle.IsOn);
        SourceToggle.ValueChanged += Apply;
    }

    protected override void OnDestroy() => SourceToggle.ValueChanged -= Apply;

    private void Apply(bool isOn)
    {
        var target = this.Require<Graphic>();
        // The alpha of OnColor and OffColor is ignored, so a fade of the graphic survives a
        // toggle.
        target.Color = (isOn ? OnColor : OffColor).WithAlpha(target.Alpha);
    }
}
