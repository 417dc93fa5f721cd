namespace Ormel.UI;

/// <summary>One line of a laid-out text. Its characters include the blanks at its end; its width does not.</summary>
public record struct TextLine(int First, int Count, float Width, float Ascent, float Descent)
{
    public float Left { get; internal set; }

    public float Baseline { get; internal set; }

    public readonly int End => First + Count;

    public readonly float Height => Ascent + Descent;
}
