namespace Trellon.Util;

/// <summary>A running clear-out of unused assets.</summary>
public interface IAssetUnloader
{
    bool IsDone { get; }
}
