using System.Globalization;
using Trellon.Pelmar;
using Trellon.Saving;
using Trellon.Support;

namespace Trellon.DesignConsole;

/// <summary>
/// Support's tool for repairing a player's save: it fetches the save under the key that the player's upload made (or takes
/// this device's), says what it is, edits a working copy, shows the changes, and sends the copy back as recovery data or
/// loads it here. The game binds it to its save types and adds its own controls.
/// </summary>
public abstract partial class DesignConsoleDataRecoveryScreen<TMainData, TSaveGame, TGameData, TMergedTransactionData, TPromoCodeRedeemer>
    : DesignConsoleScreen
    where TMainData : MainDataBase<TGameData, TMergedTransactionData>
    where TSaveGame : SaveGameBase<TMainData, TGameData, TMergedTransactionData, TPromoCodeRedeemer>
    where TGameData : GameDataBase
    where TMergedTransactionData : MergedTransactionDataBase
    where TPromoCodeRedeemer : PromoCodeRedeemer, new()
{
    public const string SupportDeviceName = "Halvex Software Support";

    private readonly DesignConsoleTextFieldControl key;
    private readonly DesignConsoleTextControl status;
    private bool allowInconsistentData;

    protected DesignConsoleDataRecoveryScreen()
        : base("Data Recovery")
    {
        key = AddTextField("Key", "", _ => { });
        AddSelectionGrid("Allow Inconsistent Data", () => allowInconsistentData ? 0 : 1, ["On", "Off"], choice => allowInconsistentData = choice == 0);
        AddButton("Download data for above key", LoadData);
        AddButton("Apply login identity from above key", LoadLoginData);
        AddButton("Load data from local game", LoadDataFromGame);
        status = AddText(LoadedMainData is { } loaded ? StatusOf(loaded) : "Load data to begin.");
        List<DesignConsoleControl> loadedControls =
        [
            new DesignConsoleButtonControl("Browse All Data...", click => GotoBrowseAllDataScreen(click, LoadedGame!)),
            new DesignConsoleButtonControl("Load data into game", LoadDataIntoGame),
        ];
        if (TestDevice.IsTestDevice())
        {
            loadedControls.Add(new DesignConsoleButtonControl("Upload...", GotoReviewScreen));
        }

        AddRecoveryControls(loadedControls);
        AddGroup(() => LoadedGame is not null, [.. loadedControls]);
    }

    /// <summary>The save as last fetched or taken from the device, without the edits.</summary>
    public static TMainData? LoadedMainData { get; private set; }

    /// <summary>The working copy: every edit changes this one only.</summary>
    public static TSaveGame? LoadedGame { get; private set; }

    public static SaveManager<TMainData, TSaveGame, TGameData, TMergedTransactionData, TPromoCodeRedeemer> SaveManagerInstance =>
        SaveManager<TMainData, TSaveGame, TGameData, TMergedTransactionData, TPromoCodeRedeemer>.Instance
        ?? throw new InvalidOperationException("There is no save manager yet.");

    public string StatusText => status.Text;

    /// <summary>An app version packed as major × 10,000 + minor × 100 + patch, as major.minor.patch.</summary>
    public static string VersionText(int version) => Metadata.VersionText(version);

    /// <summary>What a save is: when and where it was saved, by which version, whose, and what would keep the player from it.</summary>
    public static string StatusOf(TMainData data)
    {
        var metadata = data.Metadata;
        var text = "Date Saved: " + metadata.SaveDate.ToString("g", CultureInfo.CurrentCulture)
            + "\nApp Version: " + VersionText(metadata.AppVersion)
            + "\nDevice Name: " + metadata.SavingDeviceName
            + "\nIdentity: " + data.IdentityData;
        if (metadata.AppVersion < SaveManagerInstance.MinAppVersion)
        {
            text += "\n****IMPORTANT****:\n USER WILL BE REQUIRED TO UPGRADE UPON LOADING RECOVERY DATA.";
        }

        if (!data.IdentityData.HasAny)
        {
            text += "\n****IMPORTANT****:\n USER IS NOT SIGNED IN TO ANY ACCOUNT AND WILL BE UNABLE TO LOAD RECOVERY DATA.";
        }

        return text;
    }

    public void SetStatusForLoadedData(TMainData data) => status.Text = StatusOf(data);

    /// <summary>Appends the game's controls to those shown while data is loaded.</summary>
    public abstract void AddRecoveryControls(List<DesignConsoleControl> controls);

    /// <summary>What starts the game's recovery links.</summary>
    public abstract string GetRecoveryURLScheme();

    public abstract TSaveGame CreateSaveGame(TMainData data);

    public abstract void GotoBrowseAllDataScreen(ButtonClickParameters click, TSaveGame saveGame);

    /// <summary>The working copy's record, stamped as support's.</summary>
    public string LoadedGameDataToString() => SaveManagerInstance.SaveDataToString(LoadedGame!, SupportMetadata());

    private static Metadata SupportMetadata()
    {
        var manager = SaveManagerInstance;
        return new Metadata(manager.CurrentAppVersion, manager.MinAppVersion, BuildInfo.BuildNumber)
        {
            SavingDeviceName = SupportDeviceName,
            SavingDeviceID = Guid.NewGuid().ToString("D"),
        };
    }

    private static void Keep(TMainData data, TSaveGame game) => (LoadedMainData, LoadedGame) = (data, game);

    private static DesignConsoleScreen Message(string title, string text)
    {
        var screen = new DesignConsoleScreen(title);
        screen.AddText(text);
        return screen;
    }
}
