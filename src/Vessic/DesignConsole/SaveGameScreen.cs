/*
 * Builds the save game console screen and wires its buttons to the save it was constructed with.
 * OnPush adds the controls in display order and leaves out the reset and test paths when the
 * screen is opened for recovery. The handlers run later, on click, and use the injected managers,
 * which must be set by then.
 */
using RedaRuzaRavi;
using Trellon.Config;
using Trellon.DependencyInjection;
using Trellon.DesignConsole;
using Trellon.Saving;
using UserData;

namespace DesignConsole;

/// <summary>The save game's parts as JSON, a record pasted from the clipboard, a few clearings and the save system's test paths.</summary>
public partial class SaveGameScreen : DesignConsoleScreen
{
    private static readonly string[] OnOff = ["On", "Off"];

    private readonly SaveGame _saveGame;
    private readonly bool _forRecovery;

    public SaveGameScreen(SaveGame saveGame, bool forRecovery)
        : base("Save Game") => (_saveGame, _forRecovery) = (saveGame, forRecovery);

    [InjectedProperty]
    public GameplayConfigurationConstantsManager ConstantsManager { get; set; } = null!;

    [InjectedProperty]
    public VessicSaveManager VessicSaveManager { get; set; } = null!;

    /// <summary>
    /// Read through the manager on each access; the cast throws if it holds another constants type.
    /// </summary>
    public GameplayConfigurationConstants Constants => (GameplayConfigurationConstants)ConstantsManager.Constants;

    public override void OnPush()
    {
        if (!_forRecovery)
        {
            AddButton("Sign Out and Reset", SignOutAndReset);
        }

        AddSpace();
        AddJsonViews();
        AddSpace();
        AddClearings();
        if (!_forRecovery)
        {
            AddTestPaths();
        }
    }

    /// <summary>
    /// Closes the console after the reset, as this screen still holds the SaveGame it was built
    /// with.
    /// </summary>
    private void SignOutAndReset(ButtonClickParameters click)
    {
        VessicSaveManager.FullSaveReset();
        click.Displayer.CloseConsole();
    }

    private void AddClearings()
    {
        AddButton("Clear Expirables", ClearExpirables);
        AddButton("Reset Infinite Stacks", () => _saveGame.GameData.InfiniteStackProgress.Clear());
        // The method group below binds to this object when the screen is pushed, whereas the
        // lambda above reads the save again on each click.
        var adDisplays = _saveGame.GameData.Schedule.AdDisplays;
        AddButton("Clear Incentivized Ad History", adDisplays.Clear);
    }

    private void ClearExpirables()
    {
        var expirables = _saveGame.GameData.Expirables;
        foreach (var item in VideDizora.Instance.Expirables.GetItems<IExpirableItem>())
        {
            // The earliest date a DateTime can hold, so each item's expiration lies in the past
            // before Validate runs once over the result.
            expirables.SetExpirationDate(item.ID, DateTime.MinValue, _saveGame);
        }

        expirables.Validate();
    }

    private void AddTestPaths()
    {
        AddButton("Try To View JSON All Data From Clipboard", ViewClipboard);
        AddButton("Simulate Data Reload For Sync", SimulateReloadForSync);
        AddSpace();
        // Index 0 is "On" in both directions: true selects 0, and picking "Off" passes 1, which
        // stores false.
        AddSelectionGrid("Log Cloud Save Differences", () => VessicSaveManager.LogBrainCloudSaveDifferences ? 0 : 1, OnOff,
            index => VessicSaveManager.LogBrainCloudSaveDifferences = index == 0);
        AddSelectionGrid("Simulate Save Failure", () => Constants.TestErrorSaving ? 0 : 1, OnOff, index => Constants.TestErrorSaving = index == 0);
        AddButton("Simulate Validation Error", SimulateValidationError);
    }

    private void SimulateReloadForSync()
    {
        // Raises the earned basic currency by one, say 40 to 41, so the save in memory has changed
        // before the load starts.
        _saveGame.GameData.Currency.Earned[CurrencyType.Basic] = _saveGame.GameData.Currency.GetEarned(CurrencyType.Basic) + 1;
        VessicSaveManager.LoadDataForTest();
    }

    /// <summary>Marks the live save game, whichever the screen shows, as saved in another build environment.</summary>
    private void SimulateValidationError()
    {
        // A property cannot be passed by ref, so the handler gets this local.
        var current = SaveInstanceController.SaveGame;
        current.IsInWrongEnvironment = true;
        VessicSaveManager.HandleDataLossForTest(ErrorCode.ValidationError, ref current!);
    }
}
