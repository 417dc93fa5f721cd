namespace Vessic.Desktop;

/// <summary>The game cannot start, for a reason that the player can act on. The message is one line.</summary>
public sealed class LaunchException(string message) : Exception(OneLine(message))
{
    private static readonly char[] LineBreaks = ['\r', '\n'];

    // Messages quote parsers and the system, whose texts may hold the line breaks of what they quote.
    private static string OneLine(string message) =>
        string.Join(' ', message.Split(LineBreaks, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
}
