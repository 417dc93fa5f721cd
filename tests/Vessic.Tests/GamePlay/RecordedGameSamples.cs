/*
 * Builds the recorded games that tests read, alter and play back, with Sample filling in what
 * Blank leaves empty.
 */
using GamePlay;
using Network;
using RedaRuzaRavi;
using VodiPhysics;

namespace Vessic.Tests.GamePlay;

/// <summary>Small recorded games: one stroke, holed from the tee.</summary>
internal static class RecordedGameSamples
{
    public static AsyncGame Blank(VideDizora config)
    {
        // Replaces the shared configuration for the whole process, so a test that calls this
        // affects other code that reads the instance.
        config.SetAsInstance();
        return new AsyncGame(config, null!, null!);
    }

    public static AsyncGame Sample(VideDizora config, Hole hole, string userId = "someone")
    {
        var ball = new VodiBallInfo { Velocity = new Vec3(0.1f, 20f, 55.3f), Diameter = 4.27f, Weight = 45.9f, VisualRadius = 0.04f };
        var flight = new BallFlight();
        flight.SetPartialData(ball, ball with { Position = new Vec3(1f / 3, 0f, 180f) }, new FlightParams(ball, null!, null, null!));

        AsyncGame game = Blank(config);
        game.GameId = new GameIdentifier { UserId = userId, LevelId = HoleUtil.LevelIDFromHole(hole, 1) };
        (game.Score, game.Difficulty, game.TimeTakenSeconds, game.PlayerInfo.Name) = (1, 0, 1.0001f, "Zoë");
        game.BuildGameData(
            [new Stroke { Flight = flight, Club = config.Inventory.Get<ClubItem>("Rurizozer"), Score = 1, TravelTime = 6 }]);
        return game;
    }
}
