/*
 * Shows which slot is saved automatically and leads to a page for each slot. The choice is kept in
 * preferences and read back through AutomaticSlot, where a negative value means no autosave, so
 * the message is rebuilt after each change instead of being tracked here.
 */
using Trellon.DependencyInjection;

namespace Trellon.DesignConsole;

/// <summary>Chooses whether and where the console's switches are saved, resets them, and opens a screen for each slot.</summary>
public class DesignConsoleSaveScreen : DesignConsoleScreen
{
    public const int SlotCount = 5;

    private readonly DesignConsoleTextControl message;

    public DesignConsoleSaveScreen()
        : base("Save Design Console")
    {
        // Must be created first, because UpdateMessage writes into it.
        message = AddText("");
        UpdateMessage();
        AddButton("Disable Autosave", DisableAutosave);
        AddButton("Reset To Defaults", () => ConstantsManager.ResetToDefaults());
        for (var slot = 0; slot < SlotCount; slot++)
        {
            // The number travels as the button's context because a lambda would capture the loop
            // variable itself, and that ends at 5 for every button.
            AddButton($"Slot {slot}...", OpenSlot, slot);
        }
    }

    [InjectedProperty]
    public GameplayConfigurationConstantsManager ConstantsManager { get; set; } = null!;

    /// <summary>
    /// A slot may have been chosen on a slot page since this one was last seen.
    /// </summary>
    public override void OnAppear() => UpdateMessage();

    private static void OpenSlot(ButtonClickParameters click) => click.Displayer.PushScreen(new DesignConsoleSaveSlotScreen((int)click.Context!));

    private void DisableAutosave()
    {
        // Changes only the preference; files already saved in slots stay.
        Preferences.SetInt(GameplayConfigurationConstantsManager.PlayerPrefsSaveSlotKey, GameplayConfigurationConstantsManager.NoSlot);
        UpdateMessage();
    }

    private void UpdateMessage() => message.Text = GameplayConfigurationConstantsManager.AutomaticSlot is var slot and >= 0
        ? $"Changes are being automatically saved to slot {slot}. On application launch, {slot} will be automatically loaded."
        : "Changes are <b>NOT</b> being autosaved. Console values will revert to their defaults on application launch.";
}
