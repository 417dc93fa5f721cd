using Network;
using RedaRuzaRavi;
using VodiPhysics;

namespace GamePlay;

/// <summary>Someone playing the hole: the local player or a recorded opponent. Indexes count strokes from 0.</summary>
public interface IGolfer
{
    float Score { get; }

    /// <summary>Null for the local player.</summary>
    PlayerInfoData? PlayerInfo { get; }

    Avatar Avatar { get; }

    string Name { get; }

    /// <summary>Null for the local player.</summary>
    GameIdentifier? GameID { get; }

    string? BrainCloudID { get; }

    /// <summary>The flight that an opponent is about to play or is playing. Null for the local player.</summary>
    BallFlight? CurrentStroke { get; }

    ClubItem? LastStrokeClub { get; }

    IBallHandler GetBallHandler();

    /// <summary>Null for an opponent.</summary>
    GameRecord? GetGameRecord();

    void TurnBallOn();

    void TurnBallOff();

    float GetScoreBeforeStroke(int index);

    float GetScoreAfterStroke(int index);

    bool HasStrokesLeft(int index);

    Stroke GetStroke(int index);

    ClubItem? GetClub(int index);

    int GetClubLevel(int index);

    /// <summary>The ball as that stroke starts.</summary>
    VodiBallInfo GetBall(int index);

    void ResetToStart(GameContext context);

    void ResetToTee(GameContext context);
}
