using GamePlay;
using Ormel.Graphics;
using RedaRuzaRavi;
using VodiPhysics;

namespace GameEffects;

/// <summary>A ball effect that also draws a ribbon behind the ball.</summary>
public sealed class BallTrail : BallEffect
{
    public float RadiusToTrailSize = 1.6f;
    public Curve? WidthCurve;
    public Gradient? ColorGradient;
    public Material? Material;

    /// <summary>How many seconds a point of the trail lasts.</summary>
    public float Time = 2f;

    /// <summary>For this long the trail stays where the ball was struck.</summary>
    public float NoTrailLeadTime = 0.1f;

    private TrailRenderer? trail;
    private float leadTime;

    public override void Attached(GameContext? gameContext, IVodiBody vodiBody, ClubType.BroadClubCategory clubType)
    {
        base.Attached(gameContext, vodiBody, clubType);
        Transform.Position = vodiBody.VisualBall.Position;
        trail = CreateTrail(widthMultiplier: vodiBody.VisualRadius * RadiusToTrailSize);
        leadTime = NoTrailLeadTime;
    }

    protected override void OnUpdate()
    {
        leadTime -= Ormel.Time.Delta;
        if (!trail.Exists())
        {
            base.OnUpdate();
        }
        else if (WasDetached)
        {
            trail.Emitting = false;
            if (trail.PointCount == 0)
            {
                base.OnUpdate();
            }
        }
    }

    // Late, so that the ball has moved and the trail's head is on it.
    protected override void OnLateUpdate()
    {
        if (trail.Exists() && leadTime <= 0f)
        {
            trail.Transform.Position = Transform.Position;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        trail.OrNull()?.SceneObject.Destroy();
    }

    private TrailRenderer CreateTrail(float widthMultiplier)
    {
        var holder = new SceneObject("BallTrail");
        holder.Transform.Position = Transform.Position;
        return holder.Add(new TrailRenderer
        {
            Width = widthMultiplier,
            WidthCurve = WidthCurve,
            ColorGradient = ColorGradient,
            Material = Material,
            Lifetime = Time,
            ReceiveShadows = false,
        });
    }
}
