namespace Vessic.Scenes;

/// <summary>One line of a hole file, such as "bunker 230,18 20x11 turn=15".</summary>
public sealed class Feature(FeatureKind kind)
{
    public FeatureKind Kind => kind;
    public List<Place> Places { get; init; } = [];

    /// <summary>Length along the route, and width across it.</summary>
    public Vec2? Size { get; set; }

    /// <summary>Spread evenly from one end of a ribbon to the other.</summary>
    public float[] Widths { get; set; } = [];
    public float? Height { get; set; }
    public float? Edge { get; set; }
    public float? Level { get; set; }
    public float? Wobble { get; set; }

    /// <summary>Per cent by which a green rises to the back and to the right.</summary>
    public Vec2 Tilt { get; set; } = new(1.2f, 0f);
    public float Turn { get; set; }
    public float Beach { get; set; }
    public float Density { get; set; } = 1f;
    public float Scale { get; set; } = 1f;

    /// <summary>The side of its shore on which a sea lies: -1 left, 1 right.</summary>
    public int Side { get; set; }
    public List<PropKind> Props { get; } = [];

    public static implicit operator Feature(string line) => FeatureParser.Parse(line);
}
