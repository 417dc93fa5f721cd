namespace Ormel.Graphics;

/// <summary>How many bones may move each vertex of a skinned mesh.</summary>
public enum SkinWeights
{
    OneBone,
    TwoBones,
    FourBones,
    Unlimited,
}
