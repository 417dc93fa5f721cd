namespace Vessic.Desktop;

/// <summary>Writes the engine's log to the data folder, keeping the previous run's beside it.</summary>
internal sealed class LogFile : IDisposable
{
    private const long SizeLimit = 8 << 20;

    private readonly Lock _gate = new();
    private readonly FileStream _file;

    public LogFile(string folder)
    {
        var path = Path.Combine(folder, "game.log");
        if (File.Exists(path))
        {
            File.Move(path, Path.Combine(folder, "game.previous.log"), overwrite: true);
        }

        _file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        EngineLog.Written += Write;
    }

    public void Dispose()
    {
        EngineLog.Written -= Write;
        lock (_gate)
        {
            _file.Dispose();
        }
    }

    private void Write(LogEntry entry)
    {
        lock (_gate)
        {
            if (_file.CanWrite && _file.Position < SizeLimit)
            {
                _file.Write(System.Text.Encoding.UTF8.GetBytes($"{Clock.UtcNow:HH:mm:ss.fff} {entry}\n"));
            }
        }
    }
}
