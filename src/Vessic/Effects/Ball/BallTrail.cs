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

    /// <summary>
    /// A flight's ribbon ends where the ball settles into its roll. Laid on along the ground it trails the ball at about
    /// its width, and seen from behind, as the landing's camera sees it, it looks like a second ball.
    /// </summary>
    public bool EndsOnTheRoll;

    /// <summary>Seconds in which such a ribbon fades once the ball rolls.</summary>
    public float RollFadeTime = 0.3f;

    private TrailRenderer? trail;
    private IVodiBody? target;
    private float leadTime;
    private float rolledFor;

    public override void Attached(GameContext? gameContext, IVodiBody vodiBody, ClubType.BroadClubCategory clubType)
    {
        base.Attached(gameContext, vodiBody, clubType);
        target = vodiBody;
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
        else if (WasDetached || HasSettledIntoRoll)
        {
            trail.Emitting = false;
            FadeOnTheRoll(trail);
            if (trail.PointCount == 0)
            {
                base.OnUpdate();
            }
        }
    }

    private bool HasSettledIntoRoll => EndsOnTheRoll && target?.CurrentBallState.IsRolling == true;

    private void FadeOnTheRoll(TrailRenderer ribbon)
    {
        if (!HasSettledIntoRoll)
        {
            return;
        }

        rolledFor += Ormel.Time.Delta;
        ribbon.Color = Color.White.WithAlpha(1f - Maths.Clamp01(rolledFor / RollFadeTime));
        if (rolledFor >= RollFadeTime)
        {
            ribbon.Clear();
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
