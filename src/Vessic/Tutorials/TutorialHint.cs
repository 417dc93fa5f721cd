namespace Tutorials;

/// <summary>A hint's text, and where its bubble goes.</summary>
public class TutorialHint
{
    public string Name = "";
    public string Text = "";
    public Vec2 BubbleOffset;
    public Vec2 WholeOffset;
}
