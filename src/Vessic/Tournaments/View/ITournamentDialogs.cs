using GamePlay;

namespace Tournaments.View;

/// <summary>The small dialogs of entering, abandoning and finishing tournament runs. The asking ones end with true for yes only.</summary>
public interface ITournamentDialogs
{
    Task<bool> LateEntryAsync(long secondsToTournamentEnd, string displayName);

    Task<bool> WelcomeForFirstRunAsync(string displayName, string welcomeMessage);

    Task<bool> WelcomeForFirstRetryAsync(string displayName, TournamentRun bestRun);

    Task<bool> AbandonRunAsync();

    void EndedWithoutPrize();

    void FirstTournamentCompletion(int strokes, int ms, string firstCompletionMessage);

    void BestCompletionYet(int strokes, int prevStrokes, int ms, int prevMs, string bestCompletionMessage, ScoreMetricType scoreMetricType);

    void NotBestCompletionYet(int strokes, int prevStrokes, int ms, int prevMs, string notBestCompletionMessage, ScoreMetricType scoreMetricType);
}
