using Trellon.DesignConsole;

namespace Trellon.Util;

/// <summary>The game's "now", in UTC, which a tester can override from the design console.</summary>
public static class GameTime
{
    private static GameplayConfigurationConstantsManager? constantsManager;

    static GameTime()
    {
        Engine.Resetting += () => constantsManager = null;
    }

    public static DateTime Now => constantsManager?.Constants.Now ?? TimeUtil.BestGuessCurrentDateTime;

    public static bool UsingDeviceTime => constantsManager?.Constants.UseLocalTime ?? false;

    public static void RegisterGameplayConfigurationConstantsManager(GameplayConfigurationConstantsManager? manager) =>
        constantsManager = manager;
}
