namespace Ormel.UI;

/// <summary>Keeps at most one of its toggles on. It sits on an object above all of them.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether the player may switch off the toggle that is on.</summary>
    public bool AllowSwitchOff;

    public IEnumerable<Toggle> Toggles =>
        this.GetAllInChildren<Toggle>(includeInactive: true).Where(toggle => toggle.Group == this);

    public Toggle? ActiveToggle => Toggles.FirstOrDefault(toggle => toggle.IsOn);

    public void SwitchAllOff(bool notify = true) => SwitchOffAllBut(null, notify);

    internal void SwitchOffAllBut(Toggle? kept, bool notify)
    {
        foreach (Toggle toggle in Toggles.Where(toggle => toggle != kept))
        {
            if (notify)
            {
                toggle.IsOn = false;
            }
            else
            {
                toggle.SetWithoutNotify(false);
            }
        }
    }
}
