/*
 * Sets the object's rotation from the level part of the wind, and leaves it alone when conditions
 * are missing.
 */
using GamePlay;

namespace Courses;

/// <summary>Turns its object downwind when the hole starts.</summary>
public sealed class FaceWithWind : HoleListener
{
    protected override void Listen() => OnStartingHole(Face, DelegatePriority.Low);

    private void Face()
    {
        if (GroundsKeeper.CourseConditions == null)
        {
            EngineLog.Assertion("CourseConditions is null when trying to set up");
            return;
        }

        Vec3 wind = Wind.WithY(0f);
        // A zero vector has no direction to look along, so in calm the rotation stays.
        if (!Maths.Approximately(wind.LengthSquared, 0f))
        {
            Transform.Rotation = Quat.LookRotation(wind);
        }
    }
}
