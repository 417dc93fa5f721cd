using Platform.GameServices;
using Trellon.Messages;

namespace Trellon;

/// <summary>
/// Signs the player in to the platform's game services, remembers an explicit opt-out, runs what waited for the sign-in, loads
/// players' pictures and asks the player to sign in. Everything here is for the whole run.
/// </summary>
public static partial class GameServices
{
    public const string ExplicitlyDontLogInKey = "ExplicitlyDontLogIn";
    private const string LogPrefix = "GameServices - ";

    private static Action? _runOnAuthenticated;
    private static Action? _runOnAuthenticatedFailure;
    private static bool _activated;
    private static bool _loggingIn;
    private static readonly List<Action> toRunWhenLoggedInUnlessFailure = [];
    private static readonly List<Action> toRunWhenLoggedIn = [];

    static GameServices()
    {
        Engine.Resetting += Forget;
        AchievementsManager.GetMetadata("");
    }

    public static event EventHandler? Authenticated;

    public static event EventHandler? AuthenticationFailed;

    public static event EventHandler? UserSignedOut;

    public static bool LoadAchievements { get; set; } = true;

    /// <summary>Used when the platform is first activated; a later change has no effect.</summary>
    public static GameServicesClientConfiguration PlayGamesClientConfiguration { get; set; } = GameServicesClientConfiguration.Default;

    public static bool ExplicitlyDontLogIn
    {
        get => Preferences.GetInt(ExplicitlyDontLogInKey) != 0;
        set => Preferences.SetInt(ExplicitlyDontLogInKey, value ? 1 : 0);
    }

    public static bool IsLoggedIn => DesktopGameServices.IsAuthenticated;

    public static string PlayerID => DesktopGameServices.LocalUser.Id;

    public static string PlayerName => DesktopGameServices.LocalUser.Name;

    public static void Authenticate()
    {
        if (!_activated)
        {
            _activated = true;
            DesktopGameServices.Activate(PlayGamesClientConfiguration);
        }

        if (_loggingIn)
        {
            Write("Already logging in.");
            return;
        }

        _loggingIn = true;
        SetupRunOnAuthenticated(OnAuthenticated, OnAuthenticationFailure);
        Write("Social.localUser.Authenticate");
        DesktopGameServices.Authenticate(SocialAuthenticated);
    }

    public static void RunWhenLoggedIn(Action toRun, bool cancelOnFailure)
    {
        if (IsLoggedIn)
        {
            toRun();
            return;
        }

        (cancelOnFailure ? toRunWhenLoggedInUnlessFailure : toRunWhenLoggedIn).Add(toRun);
    }

    public static void LogOut()
    {
        DesktopGameServices.SignOut();
        ExplicitlyLoggedOut();
    }

    public static void ExplicitlyLoggedOut()
    {
        ExplicitlyDontLogIn = true;
        UserSignedOut?.Invoke(typeof(GameServices), EventArgs.Empty);
    }

    public static string GetGameServicesLoginPrompt(string? reason) =>
        string.IsNullOrEmpty(reason) ? "Log in to Google Play Games." : "Log in to Google Play Games to " + reason + ".";

    public static void PromptLogin(MessageQueue queue, string? reason, Action onLoginComplete) =>
        queue.QueueMessage(GetGameServicesLoginPrompt(reason), "LOG IN", result =>
        {
            if (result.Result == DialogResult.Yes)
            {
                RunWhenLoggedIn(onLoginComplete, true);
                Authenticate();
            }
        }, "Log In", "Cancel");

    /// <summary>What the sign-in in progress runs when the platform answers.</summary>
    private static void SetupRunOnAuthenticated(Action onSuccess, Action onFailure) =>
        (_runOnAuthenticated, _runOnAuthenticatedFailure) = (onSuccess, onFailure);

    private static void SocialAuthenticated(bool success)
    {
        var taken = success ? _runOnAuthenticated : _runOnAuthenticatedFailure;
        (_runOnAuthenticated, _runOnAuthenticatedFailure) = (null, null);
        taken?.Invoke();
    }

    private static void OnAuthenticated()
    {
        Write("OnAuthenticated");
        _loggingIn = false;
        ExplicitlyDontLogIn = false;
        DesktopGameServices.ReadLocalImage();
        if (LoadAchievements)
        {
            AchievementsManager.LoadSocialAchievements();
        }

        List<Action> waiting = [.. toRunWhenLoggedIn, .. toRunWhenLoggedInUnlessFailure];
        toRunWhenLoggedIn.Clear();
        toRunWhenLoggedInUnlessFailure.Clear();
        waiting.ForEach(action => action());
        Authenticated?.Invoke(typeof(GameServices), EventArgs.Empty);
    }

    private static void OnAuthenticationFailure()
    {
        Write("OnAuthenticationFailure");
        _loggingIn = false;
        toRunWhenLoggedInUnlessFailure.Clear();
        ExplicitlyDontLogIn = true;
        AuthenticationFailed?.Invoke(typeof(GameServices), EventArgs.Empty);
    }

    private static void Write(string line) => EngineLog.Info(LogPrefix + line);

    private static void Forget()
    {
        (_runOnAuthenticated, _runOnAuthenticatedFailure, _activated, _loggingIn) = (null, null, false, false);
        toRunWhenLoggedIn.Clear();
        toRunWhenLoggedInUnlessFailure.Clear();
        (Authenticated, AuthenticationFailed, UserSignedOut) = (null, null, null);
        PlayGamesClientConfiguration = GameServicesClientConfiguration.Default;
        LoadAchievements = true;
        ForgetAvatars();
    }
}
