using VodiPhysics;

namespace RedaRuzaRavi;

/// <summary>The share of a club's control and power that is left when the ball lies on a surface.</summary>
public class SurfacePenalty
{
    public SurfaceType SurfaceType;
    public float ControlPrct = 1;
    public float PowerPrct = 1;
}
