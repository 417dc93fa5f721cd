namespace Ormel;

/// <summary>A finger on the screen, in pixels from the bottom left.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vec2 Position, Vec2 Delta);
