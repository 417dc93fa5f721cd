using GamePlay;

namespace Vessic.Journeys;

public class AimLineJourneys
{
    /// <summary>A pull let back to the ball's rest takes the lines away; taken up again to the same place, it draws them again.</summary>
    [Fact]
    public void The_aim_lines_come_back_when_a_pull_is_taken_up_again() => Player.PlayOnce(static game =>
    {
        game.StartSoloHole();
        game.WaitForTurn();
        game.Grab();
        game.PullTo(0.6f);
        for (int pull = 1; pull <= 2; pull++)
        {
            game.Wait(0.3f);
            Assert.True(DrawsTheShot(game), $"the line of pull {pull}");

            // Straight back to the rest and out again, as a player who changes their mind does.
            game.PullTo(0, seconds: 0);
            game.Wait(0.3f);
            Assert.False(DrawsTheShot(game), $"the line after pull {pull} was let back");
            game.PullTo(0.6f, seconds: 0);
        }

        game.Release();
    });

    private static bool DrawsTheShot(GameDriver game) =>
        game.Find("Solid Stroke Line")?.Get<FlightLineRenderer>() is { Mesh.Indices.Count: > 0 };
}
