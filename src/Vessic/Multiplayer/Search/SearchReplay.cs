using GamePlay;

namespace Network;

/// <summary>Downloads the games of a replay: the opponents', and then the player's.</summary>
public class SearchReplay(ReplayInfo replay, SearchServices services)
    : SearchSpecific(GameType.Replay, services, [.. replay.Opponents?.Select(user => user.GameId) ?? [], replay.Player.GameId])
{
    public override GameContext GetGameContext() =>
        new(GameType, "ReplayGame", base.GetGameContext()) { DontSavePartialGame = true };
}
