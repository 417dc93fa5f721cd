using Ormel.Graphics;

namespace Courses;

/// <summary>While enabled, the course's shaders let the shadows of clouds drift over the land.</summary>
public class CloudShadows : Component
{
    private static readonly ShaderId StrengthId = "_CloudShadows";

    /// <summary>The share of the sunlight that a cloud takes.</summary>
    public float Strength = 0.3f;

    protected override void OnEnable() => Shader.Globals.SetFloat(StrengthId, Strength);

    protected override void OnDisable() => Shader.Globals.SetFloat(StrengthId, 0f);
}
