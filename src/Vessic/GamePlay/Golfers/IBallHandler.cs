namespace GamePlay;

// TODO(play): the rest of the ball
/// <summary>A golfer's ball.</summary>
public interface IBallHandler
{
    SurfaceType SittingSurface { get; }

    Vec3 Position { get; set; }
}
