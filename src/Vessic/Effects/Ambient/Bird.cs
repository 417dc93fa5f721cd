/*
 * Moves one pooled bird along a fixed heading and retires it once the camera can no longer meet
 * it. BirdSpawner calls Activate to place and launch it; OnUpdate then turns the sprite, advances
 * it and runs KillIfGone every CheckDelay seconds. Kill hides the object without destroying it,
 * and a false Alive marks it as free for the next launch.
 */
using GamePlay;
using Ormel.Graphics;

namespace GameEffects;

/// <summary>A sprite that flies in a straight line until it has left the camera's view for good.</summary>
public sealed class Bird : Component
{
    public const float CheckDelay = 5f;

    public Gradient Color = new();
    public SpriteRenderer Renderer = null!;
    public float MinSpeed;
    public float MaxSpeed;

    private float currentCheck;
    private float speed;

    public bool Alive { get; private set; }

    public void Activate(Vec3 position, Vec3 direction)
    {
        Transform.Position = position;
        Transform.Rotation = Quat.LookRotation(direction);
        SceneObject.SetActive(true);
        Alive = true;
        Renderer.Color = Color.Evaluate(Rng.Value);
        speed = Rng.Range(MinSpeed, MaxSpeed);
    }

    public void Kill()
    {
        Alive = false;
        SceneObject.SetActive(false);
    }

    /// <summary>Shows the sprite's face or its back, so that the bird heads the way it flies.</summary>
    public void LookAtCamera()
    {
        if (VodiCameraRig.Instance is { } rig)
        {
            Vec3 toCamera = rig.Position - Transform.Position;
            // The sign tells on which side of the flight path the camera lies. Turning the
            // sprite's back to the camera mirrors the picture, so the bird does not seem to fly
            // tail first when seen from the other side.
            bool showsFace = Vec3.SignedAngle(Transform.Forward, toCamera, Vec3.Up) >= 0f;
            Renderer.Transform.Rotation = Quat.LookRotation(showsFace ? toCamera : -toCamera);
        }
    }

    protected override void OnUpdate()
    {
        if (!Alive)
        {
            return;
        }

        LookAtCamera();
        Transform.Position += Transform.Forward * (speed * Time.Delta);
        currentCheck += Time.Delta;
        if (currentCheck >= CheckDelay)
        {
            currentCheck = 0f;
            KillIfGone();
        }
    }

    private void KillIfGone()
    {
        var path = new Ray(Transform.Position, Transform.Forward);
        // A bird outside the view stays alive while the line ahead of it still crosses the
        // frustum, as it does just after take-off towards the view. It goes once it is outside and
        // its path misses, or when there is no camera rig.
        if (VodiCameraRig.Instance is not { } rig || !(rig.CameraTarget.Frustum.Contains(path.Origin) || rig.RayIntersectFrustum(path)))
        {
            Kill();
        }
    }
}
