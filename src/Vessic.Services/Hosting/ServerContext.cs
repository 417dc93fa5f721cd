namespace Vessic.Services;

/// <summary>What the modules share.</summary>
internal sealed record ServerContext(ServerOptions Options, Database Database, Tokens Tokens)
{
    public DateTime UtcNow => Options.UtcNow();

    public long NowMilliseconds => (long)(UtcNow - DateTime.UnixEpoch).TotalMilliseconds;

    /// <summary>The full path of a published file; null when it does not exist or the path leaves the published folder.</summary>
    public string? Published(string relativePath)
    {
        var root = Path.GetFullPath(Path.Combine(Options.ContentFolder, "services")) + Path.DirectorySeparatorChar;
        var path = relativePath.Contains('\0') ? "" : Path.GetFullPath(Path.Combine(root, relativePath));
        return path.StartsWith(root, StringComparison.Ordinal) && File.Exists(path) ? path : null;
    }
}
