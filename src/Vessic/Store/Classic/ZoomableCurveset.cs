namespace Menu.Store;

/// <summary>How a picture flies from its slot into an overlay: position, scale, turn and opacity over the zoom's progress.</summary>
public class ZoomableCurveset
{
    public Curve ZoomPosX = Curve.EaseInOut(0, 0, 1, 1);
    public Curve ZoomPosY = Curve.EaseInOut(0, 0, 1, 1);
    public Curve ZoomScaleX = Curve.EaseInOut(0, 0, 1, 1);
    public Curve ZoomScaleY = Curve.EaseInOut(0, 0, 1, 1);
    public Curve ZoomRotation = Curve.EaseInOut(0, 0, 1, 1);
    public Curve ZoomOpacity = Curve.Constant(1);
}
