using Ormel.Graphics;

namespace Ormel.Desktop;

/// <summary>A vertex shader input: its name, the location it is bound to, and how a mesh stores it.</summary>
internal readonly record struct VertexSlot(string Name, uint Location, int Components, bool IsBytes = false)
{
    /// <summary>The channels of a mesh, in the order of their locations.</summary>
    public static readonly VertexSlot[] PerVertex =
    [
        new("aPosition", 0, 3),
        new("aNormal", 1, 3),
        new("aUv", 2, 2),
        new("aColor", 3, 4, IsBytes: true),
        new("aExtra0", 4, 4),
        new("aExtra1", 5, 4),
        new("aExtra2", 6, 4),
        new("aExtra3", 7, 4),
    ];

    /// <summary>The fields of <see cref="MeshInstance"/>. Each four floats take one location.</summary>
    public static readonly VertexSlot[] PerInstance =
        [new("aInstanceRows", 8, 12), new("aInstanceColor", 11, 4), new("aInstanceData", 12, 4)];

    /// <summary>Sets what shaders read from the channels that a mesh leaves empty.</summary>
    public static unsafe void SetDefaults()
    {
        foreach (VertexSlot slot in PerVertex.AsSpan(1))
        {
            Vec4 value = slot.Name switch
            {
                "aNormal" => Vec3.Up,
                "aColor" => Vec4.One,
                _ => Vec4.Zero,
            };
            Gl.VertexAttrib4f(slot.Location, value.X, value.Y, value.Z, value.W);
        }
    }

    public MeshChannel ChannelOf(Mesh mesh) => Location switch
    {
        0 => mesh.Positions,
        1 => mesh.Normals,
        2 => mesh.Uvs,
        3 => mesh.Colors,
        _ => mesh.Extras[(int)Location - 4],
    };
}
