namespace Ormel;

/// <summary>One thing the user did, waiting for a frame.</summary>
internal readonly record struct InputEvent(InputEventKind Kind, Vec2 Position = default, bool IsDown = false, Key Key = default, string Text = "");
