namespace GameUI;

/// <summary>The finger that shows the pull to a player who hesitates. Its animation drives <see cref="NormalizedPosition"/>.</summary>
public sealed class TouchPromptFinger : Component
{
    public Transform? FirstPoint;
    public Transform? SecondPoint;
    public float NormalizedPosition;

    private Vec2 firstPointOffset;

    public static TouchPromptFinger? Instance { get => field.OrNull(); private set; }

    public Vec2 FirstPointOffset => firstPointOffset;

    public void SetFirstPointOffset(Vec2 offset) => firstPointOffset = offset;

    protected override void OnCreate() => Instance = this;

    /// <summary>A static left naming this would keep the finished hole's game alive.</summary>
    protected override void OnDestroy() => Instance = Instance == this ? null : Instance;

    protected override void OnLateUpdate()
    {
        if (FirstPoint is not null && SecondPoint is not null)
        {
            Transform.Position = Vec3.LerpUnclamped(FirstPoint.Position + (Vec3)firstPointOffset, SecondPoint.Position, NormalizedPosition);
        }
    }
}
