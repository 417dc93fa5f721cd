using GamePlay;
using Ormel.Animation;
using Ormel.Graphics;
using static GamePlay.VodiStates;

namespace GameUI;

/// <summary>Rates each swing by where the arrow stopped, and says so.</summary>
public sealed class ShotFeedback : HudComponent
{
    private const int Bands = 3;

    /// <summary>The animations, by rating. A bad shot has none.</summary>
    public List<Animator> Feedback = [];

    /// <summary>The numbers are stored in recorded games.</summary>
    public enum Rating
    {
        Perfect = 0,
        Great = 1,
        Good = 2,
        Nice = 3,
        Bad = 4,
    }

    public static Rating LastShotRating { get; private set; } = Rating.Bad;

    /// <summary>The span from the perfect zone to the end of the meter's bands is cut in three. All are radians from the middle.</summary>
    public static Rating Rate(float arrow, float perfectZone, float bandsEnd)
    {
        if (arrow <= perfectZone)
        {
            return Rating.Perfect;
        }

        return arrow >= bandsEnd ? Rating.Bad : Rating.Great + Maths.FloorToInt((arrow - perfectZone) / ((bandsEnd - perfectZone) / Bands));
    }

    protected override void OnStart()
    {
        // The stroke is recorded, with its rating, at medium priority.
        On(VodiEvents.Event.HitBall, OnHitBall, DelegatePriority.High);
        AtStartOf([State.ShotInfo, State.End, State.Start], _ => Feedback.ForEach(each => each.SceneObject.SetActive(false)));
        During([State.BallFlying], _ => OnBallFlying());
    }

    private static Rating PickRating(VodiSwingUI meter)
    {
        Material bands = meter.MeterGradient;
        float end = bands.GetFloat(VodiSwingUI.Angle1) + bands.GetFloat(VodiSwingUI.Angle2) + bands.GetFloat(VodiSwingUI.Angle3);
        return Rate(meter.GetMoreAccurateArrowPosRadsFromCenter(), meter.MeterPerfectZoneRads, end);
    }

    private void OnHitBall(GameContext context)
    {
        LastShotRating = PickRating(context.GameManagement.VodiSwingUI);
        bool replayed = context.GameProgress.PartialGame is { HasStrokes: true } && !context.Golfer.HasDoneTeeOff;
        if (!replayed && !context.ClubInHand.IsPutter && LastShotRating != Rating.Bad)
        {
            Feedback.ElementAtOrDefault((int)LastShotRating)?.SceneObject.SetActive(true);
        }
    }

    private void OnBallFlying()
    {
        foreach (Animator animation in Feedback)
        {
            if (animation.IsActiveAndEnabled && animation.Current.NormalizedTime >= 0.99f)
            {
                animation.SceneObject.SetActive(false);
            }
        }
    }
}
