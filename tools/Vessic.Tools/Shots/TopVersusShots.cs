using GamePlay;
using Menu;
using Network;
using RedaRuzaRavi;
using UserData;

namespace Vessic.Tools;

/// <summary>
/// A player of the last level near the top rank plays versus on the hardest course and on two of the autumn and highland
/// ones: the search, the opponent's recorded hole, the result, the rewards and the rank bar's move on the home page.
/// </summary>
public sealed class TopVersusShots : ShotSet
{
    public override bool AtEveryShape => false;

    public override void Run(GameDriver game)
    {
        game.WaitForHome();
        var save = game.CurrentSave;
        save.Experience.Level = VideDizora.Instance.LevelData.levelList.Count - 1;
        save.GameData.Statistics.VsWins = VideDizora.Instance.Matchmaking.BeginnerGameSequence.GameOrder.Count;
        save.MatchmakingManager.MMR = 2950;

        // A won match at this level asks whether the player is having fun; other pictures show that question.
        save.GameData.Player.ResponseToPreRatingsPrompt = PlayerData.PromptResponse.Negative;
        Match(game, "Harrowmere", 7, MatchResultType.GameTie);
        Match(game, "Ambervale", 5, MatchResultType.PlayerLose);

        // A few points short of the top rank, which starts at 2,975, so that the win moves the rank bar up to it.
        save.MatchmakingManager.MMR = 2972;
        Match(game, "Mythical", 3, MatchResultType.PlayerWin);
    }

    private static void Match(GameDriver game, string course, int number, MatchResultType wanted)
    {
        var hole = VideDizora.Instance.VodiCourses[course].Holes[number - 1];
        Search.OverrideGameFinder = new GameFinderCustom(null!, null!) { SpecificIdString = HoleUtil.LevelIDFromHole(hole) };
        var name = $"top-versus-{course.ToLowerInvariant()}";
        game.Tap("Versus Button");
        Picture(game, 0.8f, name + "-1-searching");
        game.WaitFor<PreGameOverlay>();
        Picture(game, 2, name + "-2-introduction");
        game.Tap("Versus Pane");
        game.Tap("Go Button");
        game.WaitForState(VodiStates.State.OpponentBallFlying);
        Picture(game, 1.5f, name + "-3-opponent");
        var rival = (int)game.Service<TransitionControl>().GetActiveSceneGameContext()!.Versus!.OpponentGames[0].Score;
        game.PlayHole(strokes: rival - (int)wanted);
        game.WaitUntil(() => game.CanTap("Continue Button"));
        Picture(game, 1, name + "-4-result");
        game.Tap("Continue Button");
        if (wanted != MatchResultType.PlayerLose)
        {
            // A loss pays nothing, so no rewards card comes.
            game.WaitFor<RewardDisplayer>();
            Picture(game, 5, name + "-5-rewards");
        }

        game.WaitForHome();
        Picture(game, 0.4f, name + "-6-home");
        Picture(game, 1, name + "-7-home-rank");
        Picture(game, 2.5f, name + "-8-home-settled");
    }

    private static void Picture(GameDriver game, float after, string name)
    {
        game.Wait(after);
        game.Picture(name);
    }
}
