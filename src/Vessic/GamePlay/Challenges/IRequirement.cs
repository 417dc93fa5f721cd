using GamePlay;

namespace RedaRuzaRavi.Challenges;

/// <summary>One rule of a challenge. The context is the game in play, and the record the local player's on this hole.</summary>
public interface IRequirement
{
    string ID { get; }

    string name { get; }

    bool IsInvalidForServerUpload { get; set; }

    bool CheckForSuccess(GameContext context, GameRecord record);

    bool CheckForFailure(GameContext context, GameRecord record);

    string GetOtherTitle(GameContext context);

    string GetOtherProgress(GameContext context, GameRecord record);

    string GetParProgress(GameContext context, GameRecord record);

    string GetTimerProgress(GameRecord record);

    string GetTournamentProgress(GameContext context);

    bool IsClubLegal(ClubItem club);

    void OnHoleLoaded(GameContext context);

    void OnHoleLoadedForReplay(GameContext context);

    /// <summary>Seconds, or −1 for none.</summary>
    float GetTimeLimit();

    bool DoResetToTee();
}
