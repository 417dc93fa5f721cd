using Analytics;
using GamePlay;
using Network.Data;
using RedaRuzaRavi;
using Trellon.Saving;
using Trellon.Util;
using UserData;
using VodiPhysics;

namespace Network;

/// <summary>The player's lifetime statistics.</summary>
public class StatisticsManager(SaveGame saveGame, ITimeSource timeSource)
{
    private bool _uploadScheduled;

    private StatisticsData Stats => saveGame.GameData.Statistics;

    private const int LastLoginTimeUpdateFrequencySeconds = 60;

    /// <summary>Keeps the longest drive, and the longest putt that was holed; a stroke that ends out of bounds counts for neither.</summary>
    public void RecordStroke(IBallFlight flight)
    {
        if (flight.Length == 0)
        {
            return;
        }

        var distance = flight.GroundDistance;
        var putt = flight[0].IsRolling;
        if ((putt && !flight.LastState.InHole) || flight.LastState.SurfaceType.IsOutOfBounds())
        {
            return;
        }

        if (putt)
        {
            Stats.LongestPutt = Math.Max(Stats.LongestPutt, distance);
            return;
        }

        Stats.LongestDrive = Math.Max(Stats.LongestDrive, distance);
    }

    /// <summary>Publishes the player's summary in the next turn of the main thread; one upload waits at a time.</summary>
    public void UploadSummaryFriendData(Action? success, Action<BrainCloudFailureData>? failure)
    {
        if (_uploadScheduled)
        {
            failure?.Invoke(BrainCloudFailureData.GenerateError(0, 0, "Upload in progress"));
            return;
        }

        _uploadScheduled = true;
        ThreadingUtil.Instance.RunLater(() => UploadNow(success, failure));
    }

    private void UploadNow(Action? success, Action<BrainCloudFailureData>? failure)
    {
        _uploadScheduled = false;
        if (!BcwInit.Authenticated)
        {
            failure?.Invoke(BrainCloudFailureData.GenerateError(400, 40304, ""));
            return;
        }

        // Signed in but not yet told who the player is: said, and reported to the caller as not signed in.
        if (BcwInit.LoggedInUser is not { } player)
        {
            EngineLog.Warning("BcwInit.LoggedInUser was null?!");
            failure?.Invoke(BrainCloudFailureData.GenerateError(400, 40304, ""));
            return;
        }

        var summary = player.SummaryFriendData.Clone();
        UpdateClubhouseData(summary);
        player.UpdateSummaryFriendData(summary, success, failure);
    }

    /// <summary>A versus game counts as lost until its result comes, so that one left unfinished stays lost.</summary>
    public void RecordMatchStart(GameType gameType)
    {
        if (gameType == GameType.Versus)
        {
            Stats.VsLosses++;
        }
    }

    public void RecordMatchResult(GameContext context, bool wasForfeit)
    {
        var result = context.Results.ResultType;
        if (context.GameType == GameType.Versus)
        {
            RecordVersusResult(context, result, wasForfeit);
        }
        else if (context.GameType == GameType.Duel && result == MatchResultType.PlayerWin)
        {
            IncrementDuelWins();
        }

        UploadSummaryFriendData(null, null);
    }

    public void IncrementDuelWins() => Stats.DuelWins++;

    private void RecordVersusResult(GameContext context, MatchResultType result, bool wasForfeit)
    {
        Stats.VsLosses--;
        switch (result)
        {
            case MatchResultType.PlayerWin:
                Stats.VsWins++;
                break;
            case MatchResultType.GameTie:
                Stats.VsTies++;
                break;
            case MatchResultType.PlayerLose:
                Stats.VsLosses++;
                break;
        }

        saveGame.Schedule.VersusGamePlayed();
        AnalyticsEvents.UserProperties.SetVersusGamesPlayed(Stats.VsWins + Stats.VsTies + Stats.VsLosses);
        if (!wasForfeit)
        {
            RecordScore((int)context.Results.PlayerScore, context.CurrentLocation.Hole.Par);
        }
    }

    /// <summary>A hole in one counts only as that, however long the hole.</summary>
    private void RecordScore(int strokes, int par)
    {
        if (strokes == 1)
        {
            Stats.HolesInOne++;
            return;
        }

        switch (par - strokes)
        {
            case >= 3:
                Stats.Albatrosses++;
                break;
            case 2:
                Stats.Eagles++;
                break;
            case 1:
                Stats.Birdies++;
                break;
            case 0:
                Stats.Pars++;
                break;
        }
    }

    /// <summary>Fills a summary from the player's statistics; its last login moves at most once a minute.</summary>
    public void UpdateClubhouseData(SummaryFriendData summary)
    {
        var profile = saveGame.GameData.ClubhouseData;
        summary.version = SummaryFriendData.CurrentVersion;
        summary.avatarId = profile.AvatarId;
        summary.level = saveGame.Experience.Level;
        summary.rank = saveGame.MatchmakingManager.MMR;
        (summary.LongestPuttMeters, summary.LongestDriveMeters) = (Stats.LongestPutt, Stats.LongestDrive);
        (summary.vsWins, summary.duelWins, summary.bestTournamentPlace) = (Stats.VsWins, Stats.DuelWins, Stats.BestTournamentPlace);
        (summary.holesInOne, summary.albatrosses, summary.eagles, summary.birdies, summary.pars) =
            (Stats.HolesInOne, Stats.Albatrosses, Stats.Eagles, Stats.Birdies, Stats.Pars);
        summary.parAverage = CalculateAverage();
        var now = (long)TimeUtil.ToSecondsSince1970(timeSource.Now);
        if (summary.lastLoginSecondsSince1970 + LastLoginTimeUpdateFrequencySeconds < now)
        {
            summary.lastLoginSecondsSince1970 = now;
        }

        summary.facebookProfileId = saveGame.Identity.GetID(IdentityProviderFacebook.Key) ?? summary.facebookProfileId;
    }

    /// <summary>The strokes over par per hole, over every hole played, rounded halves to even.</summary>
    private int CalculateAverage()
    {
        var (games, total) = (0, 0.0);
        foreach (var (levelId, performance) in saveGame.GameData.Matchmaking.HoleHistory)
        {
            if (HoleUtil.HoleFromLevelID(levelId) is { } hole)
            {
                games += performance.NumGames;
                total += (performance.AverageStrokes - hole.Par) * performance.NumGames;
            }
        }

        return games == 0 ? 0 : (int)Math.Round(total / games, MidpointRounding.ToEven);
    }
}
