using VodiPhysics;

namespace GamePlay;

/// <summary>The local golfer.</summary>
public interface IVodiPlayer : IGolfer
{
    bool HasDoneTeeOff { get; }

    bool LastShotOutOfBounds { get; }

    float CourseTime { get; }

    /// <summary>Treats a ball that drops as one that merely stopped.</summary>
    bool DoNotCompleteInHole { get; set; }

    VodiBag GetVodiBag();

    new GameRecord GetGameRecord();

    void ResetToLastStroke(GameContext context);

    void ReleaseBall(IBallFlight flight, GameContext context);

    void ChangeClub(int slot);
}
