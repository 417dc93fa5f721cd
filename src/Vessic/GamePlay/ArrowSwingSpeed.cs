namespace RedaRuzaRavi;

/// <summary>A factor per club level, for some lies and pull areas.</summary>
// TODO(gameplay): its operations
public class ArrowSwingSpeed
{
    public int _pullArea = -1;
    public int _surfaces = -1;
    public float[] _values = [];
}
