namespace Vessic.Scenes;

/// <summary>What all holes of a course share: the lie of the land, its plants, colours and sky. Lengths are metres.</summary>
public sealed class CourseStyle
{
    /// <summary>How far the ground rolls up and down away from the line of play, and over what distance.</summary>
    public float Roll = 2.5f;
    public float RollSize = 70f;

    /// <summary>How much the land rises to either side of a hole.</summary>
    public float Valley = 4f;

    /// <summary>The height of hummocks in the deep rough.</summary>
    public float Hummocks;
    public float HorizonHills = 120f;
    public float RoughWidth = 84f;

    /// <summary>Further than this from the route is out of bounds.</summary>
    public float Bounds = 85f;

    /// <summary>The distance over which land falls to water. A short one makes cliffs.</summary>
    public float Bank = 8f;

    /// <summary>How far the sea lies below the lowest point of the route.</summary>
    public float SeaDrop = 2f;

    /// <summary>The share of the land beyond the rough that is wooded.</summary>
    public float Wooded = 0.5f;

    /// <summary>The mix that woods are made of; list a kind twice for more of it.</summary>
    public PropKind[] Trees = [PropKind.Oak];

    /// <summary>What is strewn over the deep rough, and how many to the hectare.</summary>
    public PropKind[] Scrub = [PropKind.Bush];
    public float ScrubDensity = 8f;

    /// <summary>Each prop takes one of its kind's tints, or its natural colour when there are none.</summary>
    public Dictionary<string, Color[]> Tints = [];
    public CoursePalette Palette = new();
    public CourseSky Sky = new();

    public Color TintOf(Prop prop)
    {
        Color[] tints = Tints.GetValueOrDefault(prop.Kind.ToString()) is { Length: > 0 } own ? own : [prop.Form.Tint];
        float pick = prop.Variety * 0.999f * tints.Length;
        return (tints[(int)pick] * (0.86f + 0.26f * (pick % 1f))).WithAlpha(1f);
    }
}
