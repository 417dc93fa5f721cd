using Platform.Backend;

namespace BrainCloudInterface;

/// <summary>The backend's own division tournaments. The game's tournaments run on their own service and call none of these.</summary>
public interface ITournamentService
{
    void JoinDivision(string divisionSetId, string tournamentCode, long initialScore, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    /// <summary>Posts a score of an attempt that began at <paramref name="roundStartedUtcMilliseconds"/>.</summary>
    void PostTournamentScore(
        string leaderboardId, long score, string? jsonData, long roundStartedUtcMilliseconds, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    void GetMyDivisions(SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    void LeaveDivisionInstance(string leaderboardId, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    void GetTournamentStatus(string leaderboardId, int versionId, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);
}
