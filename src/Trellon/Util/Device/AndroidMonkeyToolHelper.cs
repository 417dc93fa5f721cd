namespace Trellon.Util;

/// <summary>Tells whether the platform's automatic interface exerciser is driving the app.</summary>
public static class AndroidMonkeyToolHelper
{
    /// <summary>Never on a desktop, which has no such tool.</summary>
    public static bool CheckIfUserIsMonkey() => false;
}
