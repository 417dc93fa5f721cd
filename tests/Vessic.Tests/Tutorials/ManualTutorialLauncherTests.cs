using Tutorials;
using Vessic.Tests.Managers;
using static Tutorials.TutorialSaveManager;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace Vessic.Tests.Tutorials;

public sealed class ManualTutorialLauncherTests : ManagerTest
{
    // Off the menu (here there is no menu at all) the test is refused before it touches the save's lessons; on the menu the
    // journeys follow it into the lesson.
    [Fact]
    public void Testing_bag_building_without_the_collection_page_leaves_the_lessons_as_they_were()
    {
        var tutorials = Game.TutorialSaveManager;
        tutorials.SetAllTutorialsDone();
        tutorials.TutorialEnabled = false;
        tutorials.UnlockMenuPage("Inventory");
        var seen = tutorials.SaveData.TutorialsSeen.ToList();

        ManualTutorialLauncher.TestBagBuilding(Game);

        Assert.Equal(seen, tutorials.SaveData.TutorialsSeen);
        Assert.False(tutorials.TutorialEnabled);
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
