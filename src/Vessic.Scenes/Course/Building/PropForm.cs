namespace Vessic.Scenes;

/// <summary>The measures of a kind of prop at scale 1. Its model, its shadow and what the ball hits are all made from them.</summary>
/// <param name="Crown">Balls of leaves: the centre, and the radius in W.</param>
public sealed record PropForm(Color Tint, Vec3 TrunkTop, float TrunkRadius, params Vec4[] Crown)
{
    private static readonly Dictionary<PropKind, PropForm> Forms = new()
    {
        [PropKind.Oak] = new(Color.Hex("#4E9B38"), new(0f, 7f, 0f), 0.5f, new Vec4(0f, 8.6f, 0f, 5.2f)),
        [PropKind.Poplar] = new(Color.Hex("#5BA23C"), new(0f, 6f, 0f), 0.35f,
            new(0f, 5.6f, 0f, 2.8f), new(0f, 8.6f, 0f, 2.7f), new(0f, 11.5f, 0f, 2f)),
        [PropKind.Maple] = new(Color.Hex("#E07B28"), new(0f, 6.5f, 0f), 0.42f, new(0f, 7.2f, 0f, 4.4f), new(0f, 10.8f, 0f, 2.9f)),
        [PropKind.Birch] = new(Color.Hex("#9CC444"), new(0.3f, 8f, 0f), 0.24f, new(0.2f, 7f, 0f, 3f), new(0.4f, 9.5f, 0f, 2.3f)),
        [PropKind.Palm] = new(Color.Hex("#4FAE3C"), new(1.5f, 10f, 0f), 0.28f, new Vec4(1.5f, 10f, 0f, 3f)),
        [PropKind.Pine] = new(Color.Hex("#2F7247"), new(0f, 12f, 0f), 0.36f,
            new(0f, 5f, 0f, 3.2f), new(0f, 9.3f, 0f, 2.2f), new(0f, 12.8f, 0f, 1.2f)),
        [PropKind.Wisp] = new(Color.Hex("#C97BE8"), new(0.6f, 8f, 0f), 0.45f,
            new(0.6f, 10f, 0f, 3.6f), new(-3f, 7.2f, 1f, 2.5f), new(3.6f, 6.6f, -1f, 2.2f)),
        [PropKind.Bush] = new(Color.Hex("#47903A"), Vec3.Zero, 0f, new Vec4(0f, 0.7f, 0f, 1.5f)),
        [PropKind.Gorse] = new(Color.Hex("#56782F"), Vec3.Zero, 0f, new(-0.7f, 0.4f, 0f, 1.4f), new(1f, 0.3f, 0.3f, 1.1f)),
        [PropKind.Boulder] = new(Color.Hex("#9A968C"), new(0f, 0.2f, 0f), 1.1f),
        [PropKind.Menhir] = new(Color.Hex("#8D8A9C"), new(0f, 4.4f, 0f), 0.8f),
    };

    public bool IsStone => Crown.Length == 0;

    /// <summary>How far it reaches sideways.</summary>
    public float Spread { get; } = Crown.Select(ball => ball.XYZ.XZ.Length + ball.W).Append(TrunkRadius).Max();

    public static PropForm Of(PropKind kind) => Forms[kind];
}
