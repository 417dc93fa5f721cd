namespace Ormel.Audio;

/// <summary>What a layer's filter lets through.</summary>
public enum FilterKind
{
    None,
    Low,
    Band,
    High,
}
