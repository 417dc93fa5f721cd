namespace Ormel.UI;

/// <summary>What becomes of text that does not fit its rectangle.</summary>
public enum TextOverflow
{
    /// <summary>It is drawn beyond the edges.</summary>
    Overflow,

    /// <summary>It is cut, and the last line ends in "…".</summary>
    Ellipsis,

    /// <summary>It is cut.</summary>
    Truncate,
}
