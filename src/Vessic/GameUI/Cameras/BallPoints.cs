namespace GamePlay;

/// <summary>Named places round a ball, for a scene that wants to hang things on them. The golf cameras keep their own points.</summary>
public sealed class BallPoints : Component
{
    public Transform? CameraFollowPoint;
    public Transform? GolferStandPoint;
    public Transform? CameraAimPoint;
    public Transform? CameraWatchPoint;
    public Transform? ArcheryAim;
    public Transform? OverheadView;
    public Transform? CloseRangeView;
    public Transform? PrepareSwingView;
    public Transform? AmplifyBallView;
    public Transform? AmplifyAimIndicator;
    public Transform? WarpCameraPoint;
    public Transform? WarpLookAtPoint;
}
