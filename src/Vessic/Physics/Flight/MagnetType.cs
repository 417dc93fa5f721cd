namespace VodiPhysics;

/// <summary>How a magnet ability draws a rolling ball to the cup.</summary>
public enum MagnetType
{
    None = 0,

    /// <summary>Turns the ball straight at the flag.</summary>
    Redirect = 1,

    /// <summary>Pulls with a force that depends on distance and grows with time.</summary>
    Complex = 2,
}
