using GamePlay;

namespace Vessic.Tests.GamePlay;

public class GameRecordTests
{
    // The golfer and its record stay from one hole of a game to the next; what marked one hole must not mark the next.
    [Fact]
    public void A_new_hole_is_not_kept_from_the_pool_for_the_last_ones_forfeit_or_stuck_ball()
    {
        var record = new GameRecord(null!, null!, null!, null!, null!, null!) { WasForfeit = true, WasStuckOutOfBounds = true };

        record.OnStartingHole(new GameContext(GameType.Tournament, "Open", groundsKeeper: null!));

        Assert.Equal((false, false), (record.WasForfeit, record.WasStuckOutOfBounds));
    }
}
