namespace GameEffects;

/// <summary>A patch of mist, which sinks out of sight while the camera is near.</summary>
public sealed class Mist : Component
{
    public float PlayerDistance = 10f;
    public float HiddenHeight = -5f;
    public float HideSpeed = 1f;
    public Transform Effect = null!;

    private float currentHideHeight;

    protected override void OnUpdate()
    {
        float hideDirection = CameraRange.IsBeyond(Transform.Position, PlayerDistance) ? 1f : -1f;
        float height = currentHideHeight + HideSpeed * Time.Delta * hideDirection;
        currentHideHeight = Maths.Clamp(height, Maths.Min(HiddenHeight, 0f), Maths.Max(HiddenHeight, 0f));
        Effect.LocalPosition = Vec3.Up * currentHideHeight;
    }
}
