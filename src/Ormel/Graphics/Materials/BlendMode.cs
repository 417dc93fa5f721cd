namespace Ormel.Graphics;

/// <summary>How what is drawn mixes with what is already there.</summary>
public enum BlendMode
{
    Opaque,
    Alpha,
    Premultiplied,

    /// <summary>Adds the colour times its alpha.</summary>
    Additive,

    /// <summary>Multiplies by the colour; white changes nothing.</summary>
    Multiply,
}
