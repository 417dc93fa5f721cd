/*
 * Fits the framework's data recovery screen to this game's save types. The framework's overridable
 * steps are filled in here: extra controls, the link scheme, building a save from data, and
 * browsing it. The support buttons compare or record two versions of the data, LoadedMainData and
 * ChangedData, the latter being made from LoadedGame with support's metadata.
 */
using Menu;
using Notifications;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.DesignConsole;
using UserData;

namespace DesignConsole;

/// <summary>
/// The data recovery screen bound to the game's save: its currency editors, support's reward tools, the game's root screen to
/// browse a copy, the player id whose rewards the recovery screen fetches, and the switch that keeps the home prompts away.
/// </summary>
public class AppDataRecoveryScreen : DesignConsoleDataRecoveryScreen<MainData, SaveGame, GameData, MergedTransactionData, VessicPromoCodeRedeemer>
{
    /// <summary>
    /// Index 0 is On and 1 is Off, as the Skip Prompts getter and setter expect.
    /// </summary>
    private static readonly string[] OnOff = ["On", "Off"];

    [InjectedProperty]
    public Func<MainData, SaveGame> CreateSaveGameFromData { get; set; } = null!;

    [InjectedProperty]
    public HomePromptsManager HomePromptsManager { get; set; } = null!;

    /// <summary>
    /// Built anew on each read, so a click works from LoadedGame as it is at that moment. A game
    /// must be loaded first.
    /// </summary>
    private static MainData ChangedData => SupportRewardDataRecoveryScreen.WithSupportMetadata(LoadedGame!);

    public override void AddRecoveryControls(List<DesignConsoleControl> controls)
    {
        AddSpace();
        // A missing id shows as empty text, but clearing the field stores an empty string, not
        // null.
        AddTextField("SRDR Override UserID", () => SupportRewardDataRecoveryOverlay.OverrideUserID ?? "", text => SupportRewardDataRecoveryOverlay.OverrideUserID = text);
        AddDefaultCurrencyControls(controls);
        AddSupportRewardControls(controls);
    }

    public override void OnPush()
    {
        base.OnPush();
        AddSelectionGrid("Skip Prompts", () => HomePromptsManager.SkipAll ? 0 : 1, OnOff, choice => HomePromptsManager.SkipAll = choice == 0);
    }

    public override string GetRecoveryURLScheme() => "qlvapp://recovery?";

    public override SaveGame CreateSaveGame(MainData data) => CreateSaveGameFromData(data);

    /// <summary>
    /// Opens the game's main screen on the save passed in, with the recovery flag set.
    /// </summary>
    public override void GotoBrowseAllDataScreen(ButtonClickParameters click, SaveGame saveGame) =>
        click.Displayer.PushScreen(new AppMainScreen(saveGame, isForRecovery: true));

    /// <summary>
    /// The data is read inside the click handlers, so the buttons can be added before anything is
    /// loaded; the null-forgiving marks only quiet the compiler and check nothing at run time.
    /// </summary>
    private static void AddSupportRewardControls(List<DesignConsoleControl> controls)
    {
        controls.Add(new DesignConsoleTextControl(""));
        controls.Add(new DesignConsoleTextControl("Support Reward:"));
        Add(controls, "Find Differences: Loaded vs Changed Data", click => SupportRewardDataRecoveryScreen.FindDifferences(click, LoadedMainData!, ChangedData));
        Add(controls, "Record Snapshot: Changed Data", click => SupportRewardDataRecoveryScreen.RecordSnapshot(click, ChangedData));
        Add(controls, "Record Snapshot: Loaded Data", click => SupportRewardDataRecoveryScreen.RecordSnapshot(click, LoadedMainData!));
        // With a single set of data, FindDifferences compares against the recorded snapshot; the
        // call with two sets above needs none.
        Add(controls, "Find Differences: Snapshot vs Loaded Data", click => SupportRewardDataRecoveryScreen.FindDifferences(click, LoadedMainData!));
        Add(controls, "Find Differences: Snapshot vs Changed Data", click => SupportRewardDataRecoveryScreen.FindDifferences(click, ChangedData));
    }

    private static void Add(List<DesignConsoleControl> controls, string title, ClickWithParameters click) =>
        controls.Add(new DesignConsoleButtonControl(title, click));
}
