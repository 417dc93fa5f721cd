using GamePlay;
using Ormel;
using UserData;

namespace Vessic.Tests.GamePlay;

public sealed class ForfeitTests : Managers.ManagerTest
{
    /// <summary>A hole left before its golfer was made says what is missing, counts nothing and still tells of the forfeit.</summary>
    [Fact]
    public void A_hole_given_up_before_its_golfer_exists_is_reported_and_still_forfeited()
    {
        var context = new GameContext(GameType.Versus, "versus", groundsKeeper: null!);
        List<LogEntry> lines = [];
        void Listen(LogEntry entry) => lines.Add(entry);
        EngineLog.Written += Listen;
        try
        {
            Services.Resolve<GameReferee>().OnHoleForfeit(context);
        }
        finally
        {
            EngineLog.Written -= Listen;
        }

        Assert.Equal(
            ["GameReferee.OnHoleForfeit: VodiPlayer is null unexpectedly"],
            lines.Where(line => line.Level == LogLevel.Assertion).Select(line => line.Message));
        Assert.Equal((true, 0), (context.Results.PlayerDidForfeit, Game.GameData.Statistics.TotalGamesForfeit));
    }
}
