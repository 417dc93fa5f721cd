namespace GamePlay;

// TODO(cameras): the pan, tilt and dolly chain and its moves
/// <summary>Holds and moves the camera of the hole scene.</summary>
public class VodiCameraRig : Component
{
    public static VodiCameraRig? Instance { get; private set; }

    public Vec3 Position => Transform.Position;

    protected override void OnCreate() => Instance = this;
}
