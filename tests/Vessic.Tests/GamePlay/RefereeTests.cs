using GamePlay;
using Ormel;
using Trellon.Startup;
using UserData;

namespace Vessic.Tests.GamePlay;

public sealed class RefereeTests : Managers.ManagerTest
{
    private const string Forfeit = "forfeit is invalid for adding to pool";
    private const string TestLevel = "test environment is invalid for adding to pool";
    private const string Invalidated = "invalidated server upload is invalid for adding to pool\n    Cheated Hole In One\n    cheating to the green";

    /// <summary>Every rule that applies gives its reason, in the rules' order; the game may join the pool only with none.</summary>
    [Theory]
    [InlineData(false, false, false, new string[0])]
    [InlineData(true, false, false, new[] { Forfeit })]
    [InlineData(true, true, false, new[] { Forfeit, TestLevel })]
    [InlineData(false, false, true, new[] { Invalidated })]
    [InlineData(true, true, true, new[] { Forfeit, TestLevel, Invalidated })]
    public void A_game_is_kept_out_of_the_pool_for_every_reason_that_applies(
        bool forfeit, bool testLevel, bool invalidated, string[] expected)
    {
        var referee = Services.Resolve<GameReferee>();
        var record = new GameRecord(null!, null!, null!, null!, null!, null!) { WasForfeit = forfeit };
        if (invalidated)
        {
            referee.InvalidateServerUpload("Cheated Hole In One");
            referee.InvalidateServerUpload("cheating to the green");
        }

        bool fits = referee.CheckIfCanInsertIntoPool(
            new GameContext(GameType.Versus, "versus", groundsKeeper: null!), record,
            testLevel ? TestLevelType.Simple : TestLevelType.None, out string[] reasons);

        Assert.Equal(expected, reasons);
        Assert.Equal(expected.Length == 0, fits);
    }

    /// <summary>
    /// A hole left before its golfer was made says what is missing and counts nothing now; it stays a game walked out of, for
    /// the menu to count, and the results still hear of the forfeit.
    /// </summary>
    [Fact]
    public void A_hole_given_up_before_its_golfer_exists_is_reported_and_still_forfeited()
    {
        var context = new GameContext(GameType.Versus, "versus", groundsKeeper: null!);
        PendingRewardsData pending = Game.GameData.PendingRewardsData;
        pending.SetUnfinishedGame(-10, "game-1", GameType.Versus);
        using var log = new LogCapture();
        Services.Resolve<GameReferee>().OnHoleForfeit(context);

        Assert.Equal(
            ["GameReferee.OnHoleForfeit: VodiPlayer is null unexpectedly"],
            log.Entries.Where(line => line.Level == LogLevel.Assertion).Select(line => line.Message));
        Assert.Equal(
            (true, 0, true), (context.Results.PlayerDidForfeit, Game.GameData.Statistics.TotalGamesForfeit, pending.HasUnfinishedGame));
    }
}
