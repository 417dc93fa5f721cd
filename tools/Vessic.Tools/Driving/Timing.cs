namespace Vessic.Tools;

/// <summary>Where the swing meter's arrow is at the release, from -1, far left, to 1.</summary>
public static class Timing
{
    public const float Perfect = 0;
    public const float Great = 0.2f;
    public const float Good = 0.42f;
    public const float Wild = 0.95f;
}
