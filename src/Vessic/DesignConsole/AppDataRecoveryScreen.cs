namespace DesignConsole;

// TODO(online-console): the support-reward tools: differences as a recovery record, its JSON screen, snapshots, the upload for a player id, "Skip Prompts"
/// <summary>The data recovery screen bound to the game's save: its currency editors, and the game's root screen to browse a copy.</summary>
public class AppDataRecoveryScreen : DesignConsoleDataRecoveryScreen<MainData, SaveGame, GameData, MergedTransactionData, VessicPromoCodeRedeemer>
{
    public Func<MainData, SaveGame> CreateSaveGameFromData { get; set; } = null!;

    public override void AddRecoveryControls(List<DesignConsoleControl> controls)
    {
        controls.Add(new DesignConsoleTextControl(""));
        controls.Add(new DesignConsoleTextFieldControl(
            "SRDR Override UserID", () => SupportRewardDataRecoveryOverlay.OverrideUserID ?? "", text => SupportRewardDataRecoveryOverlay.OverrideUserID = text));
        AddDefaultCurrencyControls(controls);
    }

    public override string GetRecoveryURLScheme() => "qlvapp://recovery?";

    public override SaveGame CreateSaveGame(MainData data) => CreateSaveGameFromData(data);

    public override void GotoBrowseAllDataScreen(ButtonClickParameters click, SaveGame saveGame) =>
        click.Displayer.PushScreen(new AppMainScreen(saveGame, isForRecovery: true));
}
