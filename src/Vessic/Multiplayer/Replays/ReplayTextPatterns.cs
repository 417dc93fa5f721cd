using System.Text.RegularExpressions;

namespace Network;

/// <summary>The patterns that a replay's compact text is read with; kept apart because the saved record may not be partial.</summary>
internal static partial class ReplayTextPatterns
{
    [GeneratedRegex(ReplayInfo.VersionRegex)]
    public static partial Regex Version();
}
