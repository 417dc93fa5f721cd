namespace GamePlay;

// TODO(play): storing and resuming games
/// <summary>The games in progress.</summary>
public class PartialGamePlayDataManager
{
    public PartialGamePlayDataManager(SaveGame saveGame, Func<AsyncGame> createAsyncGame)
    {
    }
}
