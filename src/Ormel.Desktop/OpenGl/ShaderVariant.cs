namespace Ormel.Desktop;

/// <summary>The switches that the device compiles into a shader, so that a draw pays only for what it uses.</summary>
[Flags]
internal enum ShaderVariant
{
    None = 0,
    Instanced = 1,
    HasMainTex = 2,
    Fog = 4,
    Shadows = 8,
    SoftShadows = 16,
    ShadowPass = 32,
}
