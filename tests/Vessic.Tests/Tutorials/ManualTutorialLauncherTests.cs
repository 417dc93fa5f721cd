using Vessic.Tests.Managers;
using static Tutorials.TutorialSaveManager;

namespace Vessic.Tests.Tutorials;

public sealed class ManualTutorialLauncherTests : ManagerTest
{
    [Fact]
    public void Testing_bag_building_starts_from_exactly_the_first_six_lessons_seen()
    {
        var tutorials = Game.TutorialSaveManager;
        tutorials.SetAllTutorialsDone();
        tutorials.TutorialEnabled = false;
        tutorials.UnlockMenuPage("Inventory");

        ManualTutorialLauncher.TestBagBuilding(Game);

        Tutorial[] expected = [Tutorial.FirstLaunchToGameBoard, Tutorial.GameBoardToFirstGame, Tutorial.FirstGameplay,
            Tutorial.OpenFirstPack, Tutorial.MenuNavigation, Tutorial.UpgradeCard];
        Assert.Equal(expected.Select(tutorial => tutorial.ToString()).Order(), tutorials.SaveData.TutorialsSeen.Order());
        Assert.True(tutorials.TutorialEnabled);
        Assert.Equal(Tutorial.BagBuilding, tutorials.NextUnfinishedFTUETutorial);
    }

    [Fact]
    public void Ending_the_tutorials_marks_everything_seen_and_turns_them_off()
    {
        var tutorials = Game.TutorialSaveManager;
        ManualTutorialLauncher.Prepare(Game, null);
        Assert.Empty(tutorials.SaveData.TutorialsSeen);

        ManualTutorialLauncher.EndAndDisableTutorial(Game);

        Assert.False(tutorials.TutorialEnabled);
        tutorials.TutorialEnabled = true;
        Assert.Equal(Tutorial.NoFTUETutorial, tutorials.NextUnfinishedFTUETutorial);
    }
}
