/*
 * Runs the opening fly-over as a small machine driven by the hole's Start state. OnHoleLoaded
 * offers this controller to the game, PrePlayInfo then hands in its steps through SetInfo, and the
 * camera waits at the first step until the scene transition completes. From then on each
 * OnStateStart call checks for a tap and otherwise moves the camera along the current step by
 * elapsed time. Running out of steps, a tap or missing info all end in CompletePrePlaySequence,
 * which lets the hole go on.
 */
using Audio;
using GameUI;
using Menu;
using Trellon.DependencyInjection;
using static GamePlay.DelegatePriority;

namespace GamePlay.PrePlaySequence;

/// <summary>Flies the camera over the hole before play begins. A tap skips it.</summary>
public sealed class PrePlayController : Component, IInjectOnLoad
{
    private const float FallbackSpeed = 15f;
    private const float SoundFadeSpeed = 2f;
    /// <summary>
    /// DoCameraStep adds one before it uses the index, so this value makes its first call begin
    /// step 0 and stamp its start time.
    /// </summary>
    private const int BeforeFirstStep = -1;

    public float DefaultSpeed = FallbackSpeed;
    public AudioFile? CourseStartSound;

    private PrePlayInfo? prePlayInfo;
    private int cameraStepIndex = BeforeFirstStep;
    private float cameraStepStartTime = -1f;
    /// <summary>
    /// Holds the fly-over back from StartingHole until TransitionToHoleComplete, so that none of it
    /// is spent behind the transition.
    /// </summary>
    private bool delayForOpening;
    private bool playedSound;
    private OneShotAudio? sound;

    [InjectedProperty]
    public TransitionControl TransitionControl { get; set; } = null!;
    [InjectedProperty]
    public AudioManager AudioManager { get; set; } = null!;
    [InjectedProperty]
    public VodiControlControl VodiControl { get; set; } = null!;

    private static VodiCameraRig Rig => VodiCameraRig.Instance!;

    public void SetInfo(PrePlayInfo info)
    {
        prePlayInfo = info;
        ReadyCamera();
    }

    protected override void OnStart()
    {
        // At a speed of zero a step without its own speed would never pass its length, and the
        // sequence would not end by itself.
        if (DefaultSpeed <= 0f)
        {
            DefaultSpeed = FallbackSpeed;
        }

        VodiControl.Behaviour?.VodiStates.RegisterForState(VodiStates.State.Start, OnStateStart, Medium);
        VodiControl.Behaviour?.VodiEvents.RegisterForEvent(VodiEvents.Event.StartingHole, OnStartingHole, Medium);
        TransitionControl.Events.RegisterForEvent(TransitionEvents.SceneEvent.TransitionToHoleComplete, OnTransitionComplete, Medium);
        // High, so that GameManagement.PrePlayController is set before PrePlayInfo's Medium
        // handler for the same event calls SetInfo on it.
        TransitionControl.Events.RegisterForEvent(TransitionEvents.SceneEvent.HoleLoaded, OnHoleLoaded, High);
    }

    protected override void OnDestroy()
    {
        TransitionControl?.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.TransitionToHoleComplete, OnTransitionComplete);
        TransitionControl?.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.HoleLoaded, OnHoleLoaded);
        ReleaseSound();
    }

    private static void Pose(CameraStep step, float distance)
    {
        step.GetPosition(distance, out Vec3 position, out Quat rotation);
        Rig.SetToPosition(position, rotation);
        Rig.SetNearClipPlane(step.GetNearClipPlane(distance));
    }

    private void OnHoleLoaded(GameContext context) => context.GameManagement.PrePlayController = this;

    private void OnTransitionComplete() => delayForOpening = false;

    private void OnStartingHole()
    {
        cameraStepIndex = BeforeFirstStep;
        delayForOpening = true;
        ReadyCamera();
    }

    private void ReadyCamera()
    {
        // Both SetInfo and OnStartingHole come here. If the info is missing or has no steps, the
        // camera is left where it is.
        if (prePlayInfo.OrNull()?.CameraSteps is [var first, ..])
        {
            Rig.CleanRig();
            Pose(first, 0f);
        }
    }

    private void OnStateStart()
    {
        if (!prePlayInfo.Exists())
        {
            EngineLog.Error("No Pre Play Info for the Intro Sequence!");
            CompletePrePlaySequence();
        }
        else if (!delayForOpening)
        {
            PlaySoundOnce();
            if (!CheckForSkip())
            {
                DoCameraStep(prePlayInfo.CameraSteps);
            }
        }
    }

    private void PlaySoundOnce()
    {
        if (!playedSound && CourseStartSound != null)
        {
            sound = AudioManager.GetOneShotAudioSource();
            sound.Reserve();
            sound.Initialize(CourseStartSound);
            sound.Play();
        }

        // Set even when there is no sound to play, and not reset for a later hole, so this
        // controller tries only once.
        playedSound = true;
    }

    private bool CheckForSkip()
    {
        bool tapped = VodiInput.Instance?.HasInput == true;
        GeneralUI.TapToSkipCenterSetActive(!tapped);
        if (tapped)
        {
            // Use up the tap, so that it is not also taken as input by the state that follows.
            VodiInput.Instance?.ConsumeInput();
            CompletePrePlaySequence();
            // Completing has just begun a slow fade; this cuts it short and hides the card at
            // once.
            PrePlayUI.Instance?.SkipFade();
        }

        // True must keep the caller from DoCameraStep: the index is back before the first step,
        // and another call would start the fly-over again.
        return tapped;
    }

    private void DoCameraStep(CameraStep[] steps)
    {
        if (cameraStepIndex >= 0 && cameraStepIndex < steps.Length)
        {
            CameraStep step = steps[cameraStepIndex];
            float distance = (step.Speed > 0f ? step.Speed : DefaultSpeed) * (Time.Now - cameraStepStartTime);
            // A step of 30 m at 15 m a second holds the camera for 2 seconds. Any distance beyond
            // the end is dropped, and the next step starts from its own beginning.
            if (distance <= step.Length)
            {
                Pose(step, distance);
                return;
            }
        }

        cameraStepIndex++;
        cameraStepStartTime = Time.Now;
        if (cameraStepIndex < steps.Length)
        {
            Pose(steps[cameraStepIndex], 0f);
        }
        else
        {
            // An empty list of steps gets here on the first call, so a hole without a fly-over
            // starts at once.
            CompletePrePlaySequence();
        }
    }

    private void CompletePrePlaySequence()
    {
        // The next state takes over a frame later, and that frame must not be drawn from the world's origin.
        (Vec3 position, Quat rotation) = (Rig.Position, Rig.Rotation);
        Rig.CleanRig();
        Rig.SetToPosition(position, rotation);
        PrePlayUI.Instance?.FadeOut();
        VodiControl.Behaviour?.StartingSequenceComplete();
        // Ready for another run, which would otherwise find the index past the last step.
        cameraStepIndex = BeforeFirstStep;
        ReleaseSound();
    }

    private void ReleaseSound()
    {
        sound?.FadeOutOrRelease(SoundFadeSpeed);
        sound = null;
    }
}
