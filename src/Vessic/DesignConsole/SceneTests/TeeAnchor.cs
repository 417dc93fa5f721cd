using GamePlay;

namespace DesignConsole;

/// <summary>Moves its object to the hole's tee, facing the flag, once both are loaded; for props that test scenes add to any hole.</summary>
public class TeeAnchor : Component
{
    private bool placed;

    protected override void OnUpdate()
    {
        if (placed || SceneObject.FindComponent<TeeMarker>() is not { } tee || SceneObject.FindComponent<FlagHole>() is not { } flag)
        {
            return;
        }

        Vec3 ahead = (flag.Transform.Position - tee.Transform.Position).WithY(0);
        Transform.Position = tee.Transform.Position;
        Transform.Rotation = Quat.LookRotation(ahead.Normalized, Vec3.Up);
        placed = true;
    }
}
