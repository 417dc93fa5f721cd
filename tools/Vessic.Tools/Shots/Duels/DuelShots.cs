namespace Vessic.Tools;

/// <summary>
/// The duels overlay with a house clubhouse: the start page, a challenge received and one sent, the house's answer among
/// the results with its coins and its replay opened beneath it, a team-mate's card with its challenge, and a rematch from
/// that result.
/// </summary>
public sealed class DuelShots : ShotSet
{
    public override void Run(GameDriver game)
    {
        game.WaitForHome();
        game.JoinAHouseClubhouseAtLevelThree();
        game.OpenDuels();
        game.WaitFor("Member Row", limit: 60);
        Picture(game, 1, "02-start");
        game.Tap("Member Row");
        game.WaitFor("Challenge Button", limit: 30);
        Picture(game, 1, "03-member-card");
        game.Tap("Challenge Button");
        game.Tap("Go Button", limit: 30);
        game.WaitUntilOnHole();
        game.PlayHole();
        game.Tap("Continue Button", limit: 60);
        game.WaitForHome();
        game.Tap("Duel Badge", limit: 60);
        game.WaitForText("Waiting for response", limit: 60);
        Picture(game, 1, "04-active");
        game.Leave(TimeSpan.FromMinutes(21));
        game.WaitUntil(() => game.CurrentSave.GameData.DuelsSaveData.GetCompletedDuels().Count == 1, limit: 90, "the house's answer");
        game.Tap("Results Button");
        game.WaitFor("Result Member Row", limit: 30);
        Picture(game, 0.6f, "05-results-paying");
        Picture(game, 2, "06-results");
        game.Tap("Replay Button");
        game.WaitFor("Watch Duel Button", limit: 60);
        Picture(game, 1, "07-result-replay");
        game.Tap("Rematch Button");
        game.Wait(1.5f);
        Picture(game, 0, "08-rematch");
    }

    private static void Picture(GameDriver game, float after, string name)
    {
        game.Wait(after);
        game.Picture("duels-" + name);
    }
}
