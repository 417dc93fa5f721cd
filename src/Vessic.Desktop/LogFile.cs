namespace Vessic.Desktop;

/// <summary>
/// Writes the engine's log to the data folder, keeping the previous run's beside it. When the disk refuses a line, as a
/// full one does, the file is given up for the rest of the run with one line on the error stream.
/// </summary>
internal sealed class LogFile : IDisposable
{
    private const long SizeLimit = 8 << 20;

    /// <summary>
    /// The levels' names, taken once: an enumeration formatted into a line reads what the runtime knows of its type, which the
    /// runtime lets go at a collection and makes again at the next line.
    /// </summary>
    private static readonly string[] LevelNames = Enum.GetNames<LogLevel>();

    private readonly Lock _gate = new();
    private FileStream? _file;

    // A line is made in these, kept for the next: the game logs while it plays.
    private char[] _chars = new char[512];
    private byte[] _bytes = new byte[2048];

    public LogFile(string folder)
    {
        var path = Path.Combine(folder, "game.log");
        try
        {
            if (File.Exists(path))
            {
                File.Move(path, Path.Combine(folder, "game.previous.log"), overwrite: true);
            }

            _file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            GiveUp(error);
        }

        EngineLog.Written += Write;
    }

    public void Dispose()
    {
        EngineLog.Written -= Write;
        lock (_gate)
        {
            _file?.Dispose();
        }
    }

    private static void GiveUp(Exception error) =>
        Console.Error.WriteLine($"The log cannot be written ({error.Message}); this run keeps no log.");

    /// <summary>"time level: message", as the entry writes itself, and a line end.</summary>
    private ReadOnlySpan<byte> Encode(LogEntry entry)
    {
        // The time is written from its numbers: a custom date format makes a string of its own on every line.
        var now = Clock.UtcNow;
        var length = 0;
        while (entry.Exception is null
            && !_chars.AsSpan().TryWrite(
                $"{now.Hour:D2}:{now.Minute:D2}:{now.Second:D2}.{now.Millisecond:D3} {NameOf(entry.Level)}: {entry.Message}\n", out length))
        {
            _chars = new char[_chars.Length * 2];
        }

        ReadOnlySpan<char> line = entry.Exception is null ? _chars.AsSpan(0, length) : $"{now:HH:mm:ss.fff} {entry}\n";
        var most = System.Text.Encoding.UTF8.GetMaxByteCount(line.Length);
        if (_bytes.Length < most)
        {
            _bytes = new byte[most];
        }

        return _bytes.AsSpan(0, System.Text.Encoding.UTF8.GetBytes(line, _bytes));
    }

    private static string NameOf(LogLevel level) =>
        (uint)level < (uint)LevelNames.Length ? LevelNames[(int)level] : level.ToString();

    private void Write(LogEntry entry)
    {
        lock (_gate)
        {
            if (_file is not { CanWrite: true } file || file.Position >= SizeLimit)
            {
                return;
            }

            try
            {
                file.Write(Encode(entry));
            }
            catch (IOException error)
            {
                file.Dispose();
                _file = null;
                GiveUp(error);
            }
        }
    }
}
