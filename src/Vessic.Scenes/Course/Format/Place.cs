namespace Vessic.Scenes;

/// <summary>A point in metres along the route, from the tee or from the middle of the green, and metres to its right.</summary>
public readonly record struct Place(float Along, float Right, bool FromGreen = false)
{
    /// <summary>Set on the end of a range: the shape follows the route from the place before to this one.</summary>
    public bool EndsRange { get; init; }
}
