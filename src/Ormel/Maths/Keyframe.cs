namespace Ormel;

/// <summary>A point of a <see cref="Curve"/> with its slopes. An infinite slope holds the value until the next key.</summary>
public record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f)
{
    public float Time = Time;
    public float Value = Value;
    public float InTangent = InTangent;
    public float OutTangent = OutTangent;
}
