namespace Ormel.Graphics;

/// <summary>What a camera does to its part of the picture before drawing.</summary>
public enum ClearMode
{
    /// <summary>Shows <see cref="Atmosphere.Sky"/>, or the background colour when there is none.</summary>
    Sky,
    Color,

    /// <summary>Keeps the picture of the cameras before it and draws in front of it.</summary>
    Depth,
    Nothing,
}
