using GamePlay;
using GameUI;
using Ormel.UI;
using Trellon.Util;
using static Vessic.Journeys.OnScreen;

namespace Vessic.Journeys;

/// <summary>
/// After ten seconds without a touch the swing screen says how to swing. On the green the flag's distance sign stands over
/// the cup, which comes down to the ball as the putts get shorter, until it stands on the ball at the lip; the words never
/// cover it.
/// </summary>
public class TouchPromptJourneys
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 960)]
    public void The_swing_prompt_leaves_the_flags_distance_readable_on_every_putt(int width, int height)
    {
        using var player = new Player();
        WindowShape.Ask(player, width, height);
        player.Play(static game =>
        {
            WindowShape.Take(game);
            game.WaitForMenu();
            var context = game.StartSoloHole();
            var (putts, covered) = (0, new List<string>());
            var hasTurn = game.WaitForTurn();

            // In a calm the approach finds the green in the same number of shots, and the putts start from the same places, on
            // every run.
            context.Calm();
            for (; hasTurn; hasTurn = game.WaitForTurn())
            {
                var plan = GolferSteps.PlanShot();
                if (VodiControlBehaviour.Instance!.CurrentGameContext!.GameManagement.VodiPlayer.GetBallHandler().IsOnGreen)
                {
                    putts++;
                    game.AimAtFlag();
                    var prompt = game.WaitFor("Touch Prompt Text", limit: 15).Require<Label>();
                    game.Wait(0.5f);
                    covered.AddRange(CoveredFlag(prompt, putts));
                    game.Picture($"{game.Notes[WindowShape.Note]} putt {putts}");
                }

                // Short of the green, then putts that stop a metre short and at the lip, so that the last is played from beside
                // the cup.
                game.PlayShot(putts switch
                {
                    0 => plan with { Pull = plan.Pull * 0.85f },
                    1 => GolferSteps.PlanShotShortOfCup(1),
                    2 => GolferSteps.PlanShotShortOfCup(0.1f),
                    _ => plan,
                });
            }

            Assert.True(putts >= 3, $"only {putts} putts were played");
            Assert.Empty(covered);
        });
    }

    private static IEnumerable<string> CoveredFlag(Label prompt, int putt)
    {
        var flag = SceneLoader.AllRoots().SelectMany(root => root.SelfAndDescendants())
            .Select(each => each.Get<LineMarker>()).OfType<LineMarker>().First(marker => marker.SceneObject.Name == "Flag Marker");
        if (flag.GetSignArea() is not null && ScreenBounds(flag.Sign).Overlaps(Drawn(prompt)))
        {
            yield return $"putt {putt}: the prompt at {Drawn(prompt)} covers the flag's sign at {ScreenBounds(flag.Sign)}";
        }
    }
}
