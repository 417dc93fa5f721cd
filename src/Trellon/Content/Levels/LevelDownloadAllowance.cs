namespace Trellon.Util;

/// <summary>When missing content may be fetched.</summary>
public enum LevelDownloadAllowance
{
    Never,
    WifiOnly,
    Always,
}
