namespace Menu;

/// <summary>One frame's lean, in degrees, and how long it lasted.</summary>
public readonly record struct TiltFrame(float Tilt, float FrameDuration);
