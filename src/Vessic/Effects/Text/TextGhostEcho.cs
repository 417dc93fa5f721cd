using Ormel.UI;

namespace GameEffects;

/// <summary>One live copy of an echoing text.</summary>
public sealed class TextGhostEcho(Label text)
{
    public Label Text { get; } = text;

    public SceneObject Obj => Text.SceneObject;

    public UiRect T => Text.UiRect;

    public float Age { get; set; }
}
