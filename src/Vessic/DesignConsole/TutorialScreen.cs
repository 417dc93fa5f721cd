using Menu.HomeScreenTiles;
using Trellon.DependencyInjection;
using Trellon.DesignConsole;
using Trellon.Util;
using Tutorials;
using UserData;
using static Tutorials.TutorialSaveManager;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace DesignConsole;

/// <summary>
/// The tutorials of a save game: switched on or off, the first-time experience ended at once, the first lesson and the
/// bag-building tutorial started on a prepared save, and each one-time tip and rescue explanation run on demand.
/// </summary>
public class TutorialScreen : DesignConsoleScreen
{
    private static readonly string[] OnOff = ["On", "Off"];

    private static readonly (string Label, Tutorial Tutorial)[] OneTimeTutorials =
    [
        ("Duels", Tutorial.Duels),
        ("Gameboard Overlay", Tutorial.GameboardOverlay),
        ("Homescreen Tile Overlay", Tutorial.HomescreenTileOverlay),
        ("Slot Purchase Overlay", Tutorial.SlotPurchaseOverlay),
        ("Avatar Selection Overlay", Tutorial.AvatarSelectionOverlay),
        ("Clubhouse", Tutorial.Clubhouses),
        ("Clubhouse Events", Tutorial.ClubhouseEvents),
        ("Birdie Chase Overlay", Tutorial.BirdieChaseOverlay),
        ("CorvaneCup Reward Rescue", Tutorial.CorvaneCupRewardRescue),
        ("CorvaneCup Reset Rescue", Tutorial.CorvaneCupResetRescue),
    ];

    private readonly SaveGame save;

    public TutorialScreen(SaveGame save) => this.save = save;

    [InjectedProperty]
    public TutorialManager TutorialManager { get; set; } = null!;

    public override void OnPush()
    {
        base.OnPush();
        var progress = save.TutorialSaveManager;
        AddSelectionGrid("Testing Tutorials", () => progress.TutorialEnabled ? 0 : 1, OnOff, index => progress.TutorialEnabled = index == 0);
        AddButton("End and Disable Tutorial", EndAndDisableTutorial);
        AddText("<b>FTUE</b>");
        AddButton("Goto First Gameplay Tutorial", () => ManualTutorialLauncher.TestFirstGameplayTutorial(save));
        AddButton("Test Bag Building", () => ManualTutorialLauncher.TestBagBuilding(save));
        AddButton("See Bag Building After Next Game", () => SeeBagBuildingAfterNextGame(progress));
        AddText("<b>Rescue Tutorials</b>");
        AddButton("Reset One Time Tutorials", progress.ResetOneTimeTutorials);
        foreach (var (label, tutorial) in OneTimeTutorials)
        {
            AddButton(label, () => TooltipTutorials.TryRunOneTimeTutorial(tutorial).FireAndForget());
        }

        AddButton("Reset Gameplay Indicator Tutorial", () => save.GameData.Player.GameplayIndicatorsSeen.Clear());
    }

    private void EndAndDisableTutorial()
    {
        TutorialManager.SkipFTUE();
        HomeScreenTileControl.ManualTileReset(save, andRepick: false);
        ManualTutorialLauncher.EndAndDisableTutorial(save);
    }

    /// <summary>Bag building unseen, no club ever slotted and ten versus wins: the tutorial director may show it after the next game.</summary>
    private void SeeBagBuildingAfterNextGame(TutorialSaveManager progress)
    {
        progress.SetTutorialNotDone(Tutorial.BagBuilding);
        save.HandManager.HasEverSlottedAClub = false;
        save.GameData.Statistics.VsWins = 10;
    }
}
