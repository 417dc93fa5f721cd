namespace Vessic.Tools;

/// <summary>The lessons on the Clubs page as a new player meets them: its unlocking, then the first upgrade and what it gave.</summary>
public sealed class UpgradeLessonShots : ShotSet
{
    public override Dictionary<string, string> Settings => new() { [GameDriver.SkipFirstTimeFlow] = "false" };

    public override void Run(GameDriver game)
    {
        game.PlayTheLessons();
        Meet(game, "Tap to unlock!", "upgrade-lesson-1-unlock");
        Meet(game, "just got a boost", "upgrade-lesson-2-boost");
        Meet(game, "You also earned some", "upgrade-lesson-3-experience");
    }

    private static void Meet(GameDriver game, string text, string picture)
    {
        game.GoAlongUntil(() => game.Shows(text), 900);
        game.Wait(1.2f);
        game.Picture(picture);
    }
}
