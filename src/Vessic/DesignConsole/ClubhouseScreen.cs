/*
 * Builds the clubhouse page each time it is pushed: saved profile, claimed versions, switches,
 * backend actions, then the current clubhouse's data. Edits go straight into the save's clubhouse
 * data, the shared constants or static event points. The backend actions finish later and report
 * through the message field, which OnGUI draws below the controls.
 */
using Network;
using Trellon.DependencyInjection;
using Trellon.DesignConsole;
using Trellon.Startup;
using Trellon.Util;
using UserData;

namespace DesignConsole;

/// <summary>
/// The player's clubhouse: the profile kept in the save, the event versions claimed, the clubhouse test switches, and on a
/// fully set-up test device filling and emptying the current clubhouse through the backend.
/// </summary>
public partial class ClubhouseScreen : DesignConsoleScreen
{
    private static readonly string[] OnOff = ["On", "Off"];

    private readonly SaveGame _saveGame;
    /// <summary>
    /// Shared by filling and emptying, so the latest writer's text is the one shown.
    /// </summary>
    private string message = "";

    public ClubhouseScreen(SaveGame saveGame)
        : base("Clubhouses") => _saveGame = saveGame;

    [InjectedProperty]
    public GameplayConfigurationConstantsManager ConstantsManager { get; set; } = null!;

    [InjectedProperty]
    public INameReplacer NameReplacer { get; set; } = null!;

    private GameplayConfigurationConstants Constants => (GameplayConfigurationConstants)ConstantsManager.Constants;

    private ClubhouseSaveData Profile => _saveGame.GameData.ClubhouseData;

    private static bool IsFull => TestEnvironment.TestLevel == TestLevelType.Full;

    /// <summary>
    /// Controls are added here and not in the constructor, since injected properties can be filled
    /// only once the object exists.
    /// </summary>
    public override void OnPush()
    {
        base.OnPush();
        AddProfile();
        AddEventVersions();
        AddSwitches();
        AddBackendActions();
        AddText("Current Clubhouse Data", () => Clubhouse.CurrentClubhouse?.Data.ToString() ?? "");
        AddFullOnly(() => AddButton("Test hidden chat message", () => Clubhouse.CurrentClubhouse?.Chat.SendTestHiddenChatMessage()));
        AddSpace();
        AddButton("Purchase Perks", click => click.Displayer.PushScreen(new PurchasePerksScreen(_saveGame)));
    }

    public override void OnGUI(DesignConsoleDisplayer displayer)
    {
        base.OnGUI(displayer);
        // Drawn directly on each pass, so text set later by a coroutine or callback appears
        // without rebuilding the page.
        DesignConsoleTextControl.DisplayOnce(message);
    }

    private void AddProfile()
    {
        // The two saved ids are handed over as the text they hold now, while the fields after them
        // use getters.
        AddTextField("Saved Profile ID", Profile.LastProfileId ?? "", text => Profile.LastProfileId = text);
        AddTextField("Saved Anonymous ID", Profile.LastAnonymousId ?? "", text => Profile.LastAnonymousId = text);
        AddIntTextField("Selected Avatar Index", () => Profile.AvatarIndex, index => Profile.AvatarIndex = index);
        AddTextField("Selected Avatar ID", () => Profile.AvatarId ?? "", id => Profile.AvatarId = id);
        AddTextField("Name", () => Profile.Name ?? "", name => Profile.Name = name);
        // Shows the name as the replacer returns it, but typing here writes the unreplaced text to
        // the same Profile.Name as the field above.
        AddTextField("Name", CheckedName, name => Profile.Name = name);
    }

    private string CheckedName()
    {
        NameReplacer.CheckNameReplacement(Profile.Name ?? "", out var shown);
        return shown;
    }

    private void AddEventVersions()
    {
        AddText("Event Last Version Claimed");
        // The loop walks a copy of the keys, and each field captures its own key. A key missing
        // later reads as 0, and the last argument lets the version go down to -1.
        foreach (var key in Profile.LastEventVersionClaimed.Keys.ToList())
        {
            AddIntTextField(key, () => Profile.LastEventVersionClaimed.GetValueOrDefault(key), version => Profile.LastEventVersionClaimed[key] = version, -1);
        }
    }

    private void AddSwitches()
    {
        AddButton("Refresh Power Hour countdown", ClubhouseBonus.CheckSchedule);
        AddIntTextField("Extra clubhouse points", () => Constants.ExtraClubhousePoints, points => Constants.ExtraClubhousePoints = points);
        AddIntTextField("Extra event points", () => ClubhouseEvent.ExtraPoints, points => ClubhouseEvent.ExtraPoints = points);
        // Index 0 is "On" in OnOff, so true maps to 0 when reading and index 0 back to true when
        // writing.
        AddFullOnly(() => AddSelectionGrid(
            "Use Production Server", () => Constants.UseBraincloudProductionAppInTest ? 0 : 1, OnOff, index => Constants.UseBraincloudProductionAppInTest = index == 0));
        AddSelectionGrid("Enable BrainCloud Logging", () => Constants.BrainCloudLogging ? 0 : 1, OnOff, index => Constants.BrainCloudLogging = index == 0);
    }

    private void AddBackendActions()
    {
        AddFullOnly(() => AddButton("Fill Clubhouse", () => ThreadingUtil.Instance.RunOnOrmelMainThread(FillClubhouse())));
        AddFullOnly(() => AddButton("Empty Clubhouse", EmptyClubhouse));
    }

    /// <summary>
    /// Takes an action rather than a finished control, so below the Full test level nothing is
    /// created. The level is checked while the page is built, not on a click.
    /// </summary>
    private static void AddFullOnly(Action add)
    {
        if (IsFull)
        {
            add();
        }
    }

    private void EmptyClubhouse()
    {
        if (Clubhouse.CurrentClubhouse is not { } clubhouse)
        {
            message = "No current clubhouse";
            return;
        }

        message = "In progress...";
        // Returns before the work is done; whichever callback runs replaces "In progress..." with
        // "Success" or the error.
        clubhouse.KickEverybody(() => message = "Success", failure => message = failure.Error);
    }
}
