namespace Network;

public partial class BcwInit
{
    /// <summary>Renewed a little early, so that a call sent just before the end does not meet a session gone stale on the way.</summary>
    private const long SessionMarginMilliseconds = 60_000;

    private static long sessionStartedAt;
    private static long sessionLifetimeMilliseconds;

    /// <summary>Notes when the session of this authentication began and how long the backend said it lives.</summary>
    private static void NoteSession(LoggedInPlayerData player)
    {
        sessionStartedAt = TimeManager.GetElapsedRealtime();
        sessionLifetimeMilliseconds = player.playerSessionExpiry * 1000L;
    }

    /// <summary>
    /// Whether the backend has let the session lapse by now, as after a long time away. The client cannot tell by itself and
    /// would send the next call with it, only to be refused.
    /// </summary>
    private static bool SessionOutlived() =>
        Authenticated && sessionLifetimeMilliseconds > 0
        && TimeManager.GetElapsedRealtime() - sessionStartedAt >= sessionLifetimeMilliseconds - SessionMarginMilliseconds;

    /// <summary>Drops a session that has lapsed, so that nothing goes out with it before a new authentication.</summary>
    private static void DropOutlivedSession()
    {
        if (!SessionOutlived())
        {
            return;
        }

        EngineLog.Info("The backend session has lapsed while away; authenticating again.");
        sessionLifetimeMilliseconds = 0;
        Bcw.Client?.ResetCommunication();
    }
}
