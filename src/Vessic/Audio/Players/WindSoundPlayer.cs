using GamePlay;
using Menu;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using VodiPhysics;

namespace Audio;

/// <summary>The wind loop of a hole, chosen by the wind's speed when the hole starts.</summary>
public class WindSoundPlayer : SoundPlayer
{
    public AudioList Sounds = null!;
    public float FadeInSpeed = 0.33f;
    public float FadeOutSpeed = 1;

    /// <summary>The first level whose threshold the wind does not exceed is chosen; failing that, the last.</summary>
    public WindLevel[] WindLevels = [];

    [InjectedProperty]
    public TransitionControl TransitionControl { get; set; } = null!;

    [InjectedProperty]
    public GroundsKeeperControl GroundsKeeper { get; set; } = null!;

    [InjectedProperty]
    public VideDizora VideDizora { get; set; } = null!;

    [InjectedProperty]
    public VodiControlControl VodiControl { get; set; } = null!;

    public void StartWind()
    {
        if (WindLevels.Length > 0 && GroundsKeeper.CourseConditions?.GetWindSpeed(VideDizora) is { } wind)
        {
            var level = WindLevels.FirstOrDefault(each => each.SqrSpeedThreshold >= wind.LengthSquared, WindLevels[^1]);
            StartLooping(Sounds, level.ClipName, FadeInSpeed);
        }
    }

    public void StopWind() => StopLooping(FadeOutSpeed);

    public void ForceUpdateSound()
    {
        StopWind();
        StartWind();
    }

    protected override void OnStart()
    {
        VodiControl.Behaviour?.VodiEvents.RegisterForEvent(VodiEvents.Event.StartingHole, StartWind, DelegatePriority.Medium);
        TransitionControl.Events.RegisterForEvent(TransitionEvents.SceneEvent.HoleWillUnload, StopWind, DelegatePriority.Medium);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        TransitionControl?.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.HoleWillUnload, StopWind);
    }

    /// <summary>The loop for winds up to a speed, in metres a second.</summary>
    public readonly record struct WindLevel(float SpeedThreshold, AudioClipName ClipName)
    {
        public float SqrSpeedThreshold => SpeedThreshold * SpeedThreshold;
    }
}
