namespace Vessic.Tools;

/// <summary>The lessons on the Clubs page as a new player meets them: its unlocking, then the first upgrade and what it gave.</summary>
public sealed class UpgradeLessonShots : ShotSet
{
    public override Dictionary<string, string> Settings => new() { [GameDriver.SkipFirstTimeFlow] = "false" };

    public override void Run(GameDriver game)
    {
        game.PlayTheLessons();

        // The upgrade lesson runs on the first card opened that can be upgraded. When the first pack's card is one, it comes
        // before the Clubs page unlocks; so each text is pictured as it comes, in whichever order the game brings them.
        List<(string Text, string Picture)> waiting =
        [
            ("Tap to unlock!", "upgrade-lesson-1-unlock"),
            ("just got a boost", "upgrade-lesson-2-boost"),
            ("You also earned some", "upgrade-lesson-3-experience"),
        ];
        while (waiting.Count > 0)
        {
            game.GoAlongUntil(() => waiting.Exists(each => game.Shows(each.Text)), 900);
            var shown = waiting.Find(each => game.Shows(each.Text));
            game.Wait(1.2f);
            game.Picture(shown.Picture);
            waiting.Remove(shown);
        }
    }
}
