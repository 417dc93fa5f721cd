namespace Ormel.UI;

/// <summary>How an image's sprite covers its rectangle.</summary>
public enum ImageKind
{
    Simple,

    /// <summary>The sprite's border keeps its size and the rest stretches.</summary>
    Sliced,

    Tiled,
}
