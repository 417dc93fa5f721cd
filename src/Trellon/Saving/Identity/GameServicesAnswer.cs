namespace Trellon.Saving;

/// <summary>Starts a sign-in to the game services, or sees that one is there, and answers once with how it went.</summary>
internal static class GameServicesAnswer
{
    public static void WaitForSignIn(Action<bool> result, Action<string>? log)
    {
        if (GameServices.IsLoggedIn)
        {
            log?.Invoke("Already logged in");
            result(true);
            return;
        }

        EventHandler? succeeded = null;
        EventHandler? failed = null;
        void Answer(bool success)
        {
            GameServices.Authenticated -= succeeded;
            GameServices.AuthenticationFailed -= failed;
            log?.Invoke(success ? "Authentication success" : "Authentication failed");
            result(success);
        }

        succeeded = (_, _) => Answer(true);
        failed = (_, _) => Answer(false);
        GameServices.Authenticated += succeeded;
        GameServices.AuthenticationFailed += failed;
        log?.Invoke("GameServices.Authenticate");
        GameServices.Authenticate();
    }
}
