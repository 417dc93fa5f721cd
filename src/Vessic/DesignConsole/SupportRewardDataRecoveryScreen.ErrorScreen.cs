using Trellon.DesignConsole;

namespace DesignConsole;

public static partial class SupportRewardDataRecoveryScreen
{
    /// <summary>One line of news: a failure, or a confirmation.</summary>
    public sealed class ErrorScreen : DesignConsoleScreen
    {
        public ErrorScreen(string text)
            : base("Error") => AddText(text, selectable: true);
    }
}
