using System.Collections.Concurrent;

namespace Ormel.Graphics;

/// <summary>A shader, values for its parameters, and how its output is blended and depth-tested.</summary>
public class Material : EngineObject
{
    private static readonly ConcurrentDictionary<string, ShaderId> TilingIds = [];
    private int? queue;
    private bool? depthWrite;

    public Material(string shader, params string[] defines)
        : this(Shader.Find(shader, defines))
    {
    }

    public Material(Shader shader)
    {
        Shader = shader;
        Name = shader.Name;
    }

    public Shader Shader { get; set; }

    public ShaderParameters Parameters { get; } = new();

    public BlendMode Blend { get; set; }

    public CullMode Cull { get; set; }

    public bool DepthTest { get; set; } = true;

    /// <summary>Unless set, only opaque materials write depth.</summary>
    public bool DepthWrite
    {
        get => depthWrite ?? Blend == BlendMode.Opaque;
        set => depthWrite = value;
    }

    /// <summary>Pulls the surface towards the camera, for decals that lie on another surface. 1 is usually enough.</summary>
    public float DepthBias { get; set; }

    /// <summary>See <see cref="RenderQueue"/>. Unless set, it follows <see cref="Blend"/>.</summary>
    public int Queue
    {
        get => queue ?? (Blend == BlendMode.Opaque ? RenderQueue.Opaque : RenderQueue.Transparent);
        set => queue = value;
    }

    /// <summary>The parameter <c>_Color</c>; white until set.</summary>
    public Color Color
    {
        get => Parameters.Has(ShaderId.Color) ? GetColor(ShaderId.Color) : Color.White;
        set => SetColor(ShaderId.Color, value);
    }

    /// <summary>The parameter <c>_MainTex</c>.</summary>
    public Texture? MainTexture
    {
        get => GetTexture(ShaderId.MainTexture);
        set => SetTexture(ShaderId.MainTexture, value);
    }

    /// <summary>The shader's texture slots; a material draws in one pass of its shader.</summary>
    public IReadOnlyList<string> TextureNames => Shader.TextureNames;

    /// <summary>Whether the parameter has been set or the shader declares it.</summary>
    public bool Has(ShaderId id) => Parameters.Has(id) || Shader.Declares(id);

    public float GetFloat(ShaderId id) => Parameters.GetFloat(id);

    public Vec4 GetVector(ShaderId id) => Parameters.GetVector(id);

    public Color GetColor(ShaderId id) => Parameters.GetColor(id);

    public Texture? GetTexture(ShaderId id) => Parameters.GetTexture(id);

    public void SetFloat(ShaderId id, float value) => Parameters.SetFloat(id, value);

    public void SetVector(ShaderId id, Vec4 value) => Parameters.SetVector(id, value);

    public void SetVector(ShaderId id, Vec3 value) => Parameters.SetVector(id, value);

    public void SetVectors(ShaderId id, ReadOnlySpan<Vec4> values) => Parameters.SetVectors(id, values);

    public void SetColor(ShaderId id, Color value) => Parameters.SetColor(id, value);

    public void SetMatrix(ShaderId id, in Mat4 value) => Parameters.SetMatrix(id, value);

    public void SetTexture(ShaderId id, Texture? texture) => Parameters.SetTexture(id, texture);

    /// <summary>A texture's scale (x, y) and offset (z, w), which shaders read as its name followed by <c>_Tiling</c>.</summary>
    public Vec4 GetTiling(string texture) =>
        Parameters.Has(TilingId(texture)) ? GetVector(TilingId(texture)) : new Vec4(1f, 1f, 0f, 0f);

    public void SetTextureScale(string texture, Vec2 scale)
    {
        Vec4 tiling = GetTiling(texture);
        SetVector(TilingId(texture), new Vec4(scale.X, scale.Y, tiling.Z, tiling.W));
    }

    public void SetTextureOffset(string texture, Vec2 offset)
    {
        Vec4 tiling = GetTiling(texture);
        SetVector(TilingId(texture), new Vec4(tiling.X, tiling.Y, offset.X, offset.Y));
    }

    public void SetDefine(string define, bool on) => Shader = Shader.WithDefine(define, on);

    public Material Copy()
    {
        var copy = new Material(Shader)
        {
            Name = Name,
            Blend = Blend,
            Cull = Cull,
            DepthTest = DepthTest,
            DepthBias = DepthBias,
            depthWrite = depthWrite,
            queue = queue,
        };
        copy.Parameters.CopyFrom(Parameters);
        return copy;
    }

    private static ShaderId TilingId(string texture) => TilingIds.GetOrAdd(texture, static name => $"{name}_Tiling");
}
