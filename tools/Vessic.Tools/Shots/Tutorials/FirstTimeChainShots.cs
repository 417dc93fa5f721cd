using Menu;
using Tutorials;

namespace Vessic.Tools;

/// <summary>A new player's way from the lessons through the first quests and the pack-slot lesson to the free gift and the avatar prompt.</summary>
public sealed class FirstTimeChainShots : ShotSet
{
    public override Dictionary<string, string> Settings => new() { [GameDriver.SkipFirstTimeFlow] = "false" };

    private static TutorialSaveManager Progress(GameDriver game) => game.CurrentSave.TutorialSaveManager;

    public override void Run(GameDriver game)
    {
        game.PlayTheLessons();
        game.FollowTutorial(() => SceneObject.FindComponent<PreGameOverlay>() is not null, 60);
        game.Wait(1);
        game.Picture("chain-1-first-versus");
        game.TeeOff();
        game.PlayOut();
        game.Tap("Continue Button", 60);
        game.WaitForMenu();
        game.FollowTutorial(() => TutorialPromptManager.Instance!.ActiveSpot is not null, 90);
        game.Wait(1.5f);
        game.Picture("chain-2-claim-your-reward");
        game.FollowTutorial(() => Progress(game).HasSeenTutorial(TutorialSaveManager.Tutorial.CollectFirstQuestReward), 90);
        game.Wait(2.5f);
        game.Picture("chain-2-first-quest-claimed");
        PictureWhenShown(game, "After winning a", "chain-2a-pack-lesson-won");
        PictureWhenShown(game, "available", "chain-2b-pack-lesson-slot");
        PictureWhenShown(game, "open one", "chain-2c-pack-lesson-open-one");
        PictureWhenShown(game, "to open!", "chain-2d-pack-lesson-tap-to-open");
        Upgrade(game);
        game.GoAlongUntil(() => game.Shows("Free Gift"), 600);
        game.Wait(1.5f);
        game.Picture("chain-4-free-gift");
        game.GoAlongUntil(() => game.Shows("tap your Avatar"), 120);
        game.Wait(1.5f);
        game.Picture("chain-5-avatar-prompt");
    }

    /// <summary>
    /// The upgrade lesson's spot on the upgrade button. It comes with the collection's tour, or before it from a card opened out
    /// of a pack; when the collection page that the tour shows holds no club to upgrade, the chain reaches the free gift without it.
    /// </summary>
    private static void Upgrade(GameDriver game)
    {
        game.GoAlongUntil(() => game.Shows("this club") || game.Shows("Free Gift"), 600);
        if (game.Shows("this club"))
        {
            game.Wait(1.5f);
            game.Picture("chain-3-upgrade");
        }
    }

    /// <summary>Goes along with the chain until a lesson text is on screen, lets its ring and hand settle, and takes it.</summary>
    private static void PictureWhenShown(GameDriver game, string text, string name)
    {
        game.GoAlongUntil(() => game.Shows(text), 120);
        game.Wait(1.5f);
        game.Picture(name);
    }
}
