namespace Vessic.Scenes;

/// <summary>The colours of a course's ground and water in full sun.</summary>
public sealed class CoursePalette
{
    public Color Green = Color.Hex("#8BCC5A");
    public Color Fairway = Color.Hex("#74B848");
    public Color Rough = Color.Hex("#54983A");
    public Color Deep = Color.Hex("#3F8434");

    /// <summary>The collar round the green: cut shorter than the fairway, not as short as the green.</summary>
    public Color Fringe => Color.Lerp(Fairway, Green, 0.5f);

    /// <summary>Patches in the deep rough: dry grass, heather or fallen leaves.</summary>
    public Color Patches = Color.Hex("#6F9A3C");
    public Color Sand = Color.Hex("#F0DFAE");
    public Color Path = Color.Hex("#C9C1AE");
    public Color Rock = Color.Hex("#8B8478");
    public Color Shore = Color.Hex("#8C7A52");
    public Color Shallows = Color.Hex("#4FB4C4");
    public Color Water = Color.Hex("#2578B8");
    public Color Flag = Color.Hex("#E5533F");

    /// <summary>The tops of the hills on the horizon.</summary>
    public Color Peaks = Color.Hex("#3C7450");
}
