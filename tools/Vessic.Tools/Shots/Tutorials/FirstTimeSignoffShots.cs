/*
 * Plays the lessons, finishes the quests through the console instead of playing them, then
 * pictures the closing text twice.
 */
namespace Vessic.Tools;

/// <summary>The first-time flow's closing dot, reached by finishing the first-time quests from the console.</summary>
public sealed class FirstTimeSignoffShots : ShotSet
{
    public override Dictionary<string, string> Settings => new()
    {
        [GameDriver.SkipFirstTimeFlow] = "false",
        ["Device.IsTestDevice"] = "true",
    };

    public override void Run(GameDriver game)
    {
        game.PlayTheLessons();
        var quests = game.Service<QuestManager>();
        // Holds the console back until a quest tile is active, so the skip acts on quests that
        // have begun.
        game.FollowTutorial(() => quests.HasActiveQuestTileController, 60);
        game.OpenConsole();
        game.TapInConsole("Quests");
        game.TapInConsole("Skip FTUE");
        game.DismissConsole();
        game.FollowTutorial(() => game.Shows("Great job!"), 90);
        // The pictures fall about 0.6 and 1.2 seconds after the text appears, so they show two
        // moments of it.
        game.Wait(0.6f);
        game.Picture("signoff-dot");
        game.Wait(0.6f);
        game.Picture("signoff-dot-later");
    }
}
