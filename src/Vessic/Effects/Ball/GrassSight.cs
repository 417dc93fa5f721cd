using Ormel.Graphics;

namespace GameEffects;

/// <summary>
/// Tells the grass's shader which ball lies nearest the camera that is being drawn for, so that the blades standing between
/// them are pressed down under the line of sight and a ball at rest in deep rough is seen rather than a screen of blades.
/// Each camera's view offers its balls as they are gathered, and its grass is drawn with the nearest.
/// </summary>
public static class GrassSight
{
    private static readonly ShaderId FocusId = "_GrassFocus";

    private static int offeredInFrame = -1;
    private static Camera? offeredTo;
    private static float nearest;

    /// <summary>A ball's lowest point and its radius, for the view that the queue gathers; shadows need no sight.</summary>
    public static void Offer(DrawQueue queue, Vec3 lowest, float radius)
    {
        if (queue.Kind != PassKind.Camera)
        {
            return;
        }

        float distance = Vec3.Distance(queue.View.Position, lowest);
        bool sameView = offeredInFrame == Time.Frame && offeredTo == queue.Camera;
        if (sameView && distance >= nearest)
        {
            return;
        }

        (offeredInFrame, offeredTo, nearest) = (Time.Frame, queue.Camera, distance);
        Shader.Globals.SetVector(FocusId, new Vec4(lowest.X, lowest.Y, lowest.Z, radius));
    }

    /// <summary>Lets every blade stand, until a ball is offered again.</summary>
    public static void Clear()
    {
        (offeredInFrame, offeredTo) = (-1, null);
        Shader.Globals.SetVector(FocusId, Vec4.Zero);
    }
}
