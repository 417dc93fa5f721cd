/*
 * Offers the actions for one save slot, showing just those that make sense at the moment. OnPush
 * creates the message and then four groups, each guarded by a Can... check. An action reports
 * through UpdateMessage, which puts its result in front of a freshly read status. The slot's state
 * is not cached here: it is read from the preferences and the slot's file whenever it is needed.
 */
using System.Globalization;
using Trellon.DependencyInjection;

namespace Trellon.DesignConsole;

/// <summary>Uses, saves, loads or clears one slot of the console's switches.</summary>
public class DesignConsoleSaveSlotScreen(int slot) : DesignConsoleScreen("Save Slot " + slot)
{
    /// <summary>
    /// Null until OnPush creates it, so UpdateMessage must not run earlier.
    /// </summary>
    private DesignConsoleTextControl message = null!;

    [InjectedProperty]
    public GameplayConfigurationConstantsManager ConstantsManager { get; set; } = null!;

    private bool IsAutomaticSlot => GameplayConfigurationConstantsManager.AutomaticSlot == slot;

    private bool HasFile => GameplayConfigurationConstantsManager.GetSaveFileExists(slot);

    public bool CanUseSlot() => !IsAutomaticSlot;

    public bool CanSaveSlot() => CanUseSlot();

    /// <summary>
    /// Needs a file to read, and is closed to the automatic slot. Deleting follows the same rule,
    /// so the slot in use cannot be cleared from here.
    /// </summary>
    public bool CanLoadSlot() => !IsAutomaticSlot && HasFile;

    public bool CanDeleteSlot() => CanLoadSlot();

    public override void OnPush()
    {
        message = AddText("");
        UpdateMessage();
        AddSlotAction(
            CanUseSlot,
            "Use slot",
            Use,
            "Using a slot saves the current configuration to it immediately (overwriting existing values, if any.) Changes are automatically saved to this slot and this slot is used automatically on the next launch");
        // Save returns a bool that the action type has no place for, so a lambda drops it; Save
        // has already shown the outcome itself.
        AddSlotAction(
            CanSaveSlot,
            "Save current configuration to slot",
            () => Save(),
            "Saving the current configuration writes the current configuration to another slot you are not using");
        AddSlotAction(
            CanLoadSlot,
            "Load configuration from slot",
            Load,
            "Loads the configuration in this slot, but does not automatically save to this slot or load it on a future launch. If you are already using a different save slot, pressing this button will copy the data from this slot to that slot.");
        AddSlotAction(CanDeleteSlot, "Clear this slot", Delete, "Deletes all saved data for this slot.");
    }

    /// <summary>Makes the slot the automatic one and writes it; a failed write still says so.</summary>
    private void Use()
    {
        // Set before saving, so the status that Save writes already treats this slot as the
        // automatic one. The preference stays set even if the write fails.
        Preferences.SetInt(GameplayConfigurationConstantsManager.PlayerPrefsSaveSlotKey, slot);
        // After a success the plain status replaces "Saved."; after a failure the "Error saving."
        // text is left standing.
        if (Save())
        {
            UpdateMessage();
        }
    }

    /// <returns>Whether the slot was written.</returns>
    private bool Save()
    {
        var saved = ConstantsManager.SaveFile(slot);
        UpdateMessage(saved ? "Saved." : "Error saving.");
        return saved;
    }

    /// <summary>
    /// A null result from LoadFile is what counts as failure.
    /// </summary>
    private void Load() => UpdateMessage(ConstantsManager.LoadFile(slot) is null ? "Error loading." : "Loaded.");

    private void Delete() => UpdateMessage(GameplayConfigurationConstantsManager.DeleteFile(slot) ? "Deleted." : "Error deleting.");

    /// <summary>
    /// Button and explanation share one group, so a single check shows or hides both.
    /// </summary>
    private void AddSlotAction(ShouldBeVisibleChecker canDo, string title, ClickWithNoParameters action, string explanation) =>
        AddGroup(canDo, new DesignConsoleButtonControl(title, action), new DesignConsoleTextControl(explanation));

    private void UpdateMessage(string? extra = null)
    {
        // Being the automatic slot takes priority, so the file's date shows only for other slots.
        var status = IsAutomaticSlot
            ? "Changes are being saved automatically to this slot and it will be reloaded on application launch"
            : HasFile
                ? "Data last saved in this slot on "
                  + GameplayConfigurationConstantsManager.GetSaveFileModificationTime(slot).ToString(CultureInfo.CurrentCulture)
                : "No data exists in this file.";
        // After a successful delete this reads "Deleted. No data exists in this file.", because
        // the status is worked out after the action.
        message.Text = extra is null ? status : extra + " " + status;
    }
}
