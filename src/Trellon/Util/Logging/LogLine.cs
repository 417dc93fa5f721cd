using System.Globalization;

namespace Trellon.Util;

/// <summary>The text of a numbered log line, made in a buffer that the caller keeps.</summary>
internal static class LogLine
{
    private const string Separator = " - ";

    /// <summary>"time number - message" and a line end, the message's own line ends followed by the prefix's width of spaces.</summary>
    /// <param name="buffer">Grown when the line does not fit.</param>
    public static ReadOnlySpan<char> Compose(ref char[] buffer, DateTime time, int number, string message)
    {
        var body = message.AsSpan().TrimEnd('\n');
        while (true)
        {
            if (TryCompose(buffer, time, number, body, out var length))
            {
                return buffer.AsSpan(0, length);
            }

            buffer = new char[buffer.Length * 2];
        }
    }

    private static bool TryCompose(Span<char> line, DateTime time, int number, ReadOnlySpan<char> body, out int length)
    {
        length = 0;
        if (!time.TryFormat(line, out var written, "G", CultureInfo.CurrentCulture) || written >= line.Length)
        {
            return false;
        }

        line[written++] = ' ';
        if (!number.TryFormat(line[written..], out var digits, default, CultureInfo.CurrentCulture))
        {
            return false;
        }

        written += digits;
        if (!Separator.AsSpan().TryCopyTo(line[written..]))
        {
            return false;
        }

        written += Separator.Length;
        var prefix = written;
        foreach (var character in body)
        {
            var needed = character == '\n' ? 1 + prefix : 1;
            if (written + needed + 1 > line.Length)
            {
                return false;
            }

            line[written++] = character;
            if (character == '\n')
            {
                line.Slice(written, prefix).Fill(' ');
                written += prefix;
            }
        }

        line[written++] = '\n';
        length = written;
        return true;
    }
}
