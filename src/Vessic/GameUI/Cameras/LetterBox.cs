/*
 * Turns the distance between a flying ball and the flag hole into a progress value, and from it
 * sets the height of two black bars. The swing and flight states of the player and of the leading
 * opponent feed GetProgress, and flights pass the result on to DoEffect, which sizes the bars and
 * may play a sound. The progress values are static, so other code can read them without this
 * component. Clear ends the effect after each flight and as a hole starts.
 */
using Audio;
using GamePlay;
using Ormel.UI;
using Trellon.DependencyInjection;
using static GamePlay.DelegatePriority;
using State = GamePlay.VodiStates.State;

namespace GameUI;

/// <summary>Closes black bars over the screen as a struck ball nears the hole, and tells the cameras how near it is.</summary>
public sealed class LetterBox : Component, IInjectOnLoad
{
    public SceneObject UIGroup = null!;
    public UiRect TopBar = null!;
    public UiRect BottomBar = null!;
    public float EffectStartDistance = 3f;
    public float EffectFullDistance = 0.5f;
    /// <summary>
    /// Share of the screen's height that each bar covers at full effect, not the two together.
    /// </summary>
    public float EffectFullScreenPrct = 0.2f;
    public float TimeToTargetAfterStart = 0.2f;
    public float MinProgressForSound = 0.25f;
    public float LikelihoodOfPlayingSound = 0.25f;
    public AudioFile? SoundEffect;

    private float currentTimeToTargetAfterStart;
    /// <summary>
    /// Reset by Clear, so it limits the sound to one roll of the dice a flight, while didPlaySound
    /// stays set and silences later flights too.
    /// </summary>
    private bool didCheckForSound;
    private bool didPlaySound;

    public static float VisualProgress { get; private set; }

    /// <summary>0 at <see cref="EffectStartDistance"/> and 1 at <see cref="EffectFullDistance"/>, running on past both.</summary>
    public static float PlayerProgress { get; private set; }
    public static float OpponentProgress { get; private set; }
    public static bool DisableVisualEffect { get; set; }

    [InjectedProperty]
    public AudioManager AudioManager { get; set; } = null!;
    [InjectedProperty]
    public VodiControlControl VodiControl { get; set; } = null!;

    protected override void OnStart()
    {
        if (VodiControl.Behaviour is { } hole)
        {
            Register(hole.VodiStates, hole.VodiEvents);
        }

        Clear();
        // Static values outlive the component, so a new one must wipe what the last left behind.
        // Clear does not touch these two.
        PlayerProgress = 0f;
        OpponentProgress = 0f;
    }

    private void Register(VodiStates states, VodiEvents events)
    {
        events.RegisterForEvent(VodiEvents.Event.StartingHole, Clear, Medium);
        // Measured as the swing starts, so that the last shot's value is gone before the ball
        // flies.
        states.RegisterForStateStart(State.Swing, OnStartSwing, Medium);
        states.RegisterForStateStart(State.BallFlying, OnBallFlying, Medium);
        states.RegisterForState(State.BallFlying, OnBallFlying, Medium);
        states.RegisterForStateEnd(State.BallFlying, Clear, Medium);
        states.RegisterForStateStart(State.OpponentSwing, OnStartOpponentSwing, Medium);
        states.RegisterForStateStart(State.OpponentBallFlying, OnOpponentBallFlying, Medium);
        states.RegisterForState(State.OpponentBallFlying, OnOpponentBallFlying, Medium);
        states.RegisterForStateEnd(State.OpponentBallFlying, Clear, Medium);
    }

    private void OnStartSwing(GameContext context) => PlayerProgress = GetProgress(context, context.GameManagement.VodiPlayer);

    private void OnStartOpponentSwing(GameContext context) => OpponentProgress = GetProgress(context, VersusOpponentManager.Leader);

    private void OnBallFlying(GameContext context)
    {
        OnStartSwing(context);
        DoEffect(PlayerProgress);
    }

    private void OnOpponentBallFlying(GameContext context)
    {
        OnStartOpponentSwing(context);
        DoEffect(OpponentProgress);
    }

    private float GetProgress(GameContext context, IGolfer? golfer)
    {
        if (golfer == null)
        {
            // There may be no leading opponent; zero then reads as a ball just at the start
            // distance.
            return 0f;
        }

        float distance = Vec3.Distance(context.GameManagement.FlagHole.Transform.Position, golfer.GetBallHandler().Position);
        // With the default distances of 3 and 0.5, a ball 1.75 m away gives 1.25 / 2.5 = 0.5, one
        // at 4 m gives -0.4, and one at the hole gives 1.2. The two distances must differ.
        return (EffectStartDistance - distance) / (EffectStartDistance - EffectFullDistance);
    }

    private void DoEffect(float progress)
    {
        UIGroup.SetActive(true);
        currentTimeToTargetAfterStart += Time.Delta;
        // The time factor eases the bars in when a ball is struck from close by, where they would
        // otherwise jump. With the default 0.2 seconds, a progress of 0.8 shows as 0.4 after 0.1
        // seconds.
        VisualProgress = DisableVisualEffect ? 0f : progress * Maths.Clamp01(currentTimeToTargetAfterStart / TimeToTargetAfterStart);
        // Clamped here because progress runs past both ends: a far ball would give a negative
        // height, and a very near one too tall a bar.
        float pixels = EffectFullScreenPrct * Maths.Clamp01(VisualProgress) * VodiCameraRig.Instance!.CameraTarget.PixelHeight;
        // SizeDelta is in the bar's own units, so the pixels are divided by its scale: 100 pixels
        // at a scale of 2 are 50 units.
        TopBar.SizeDelta = BottomBar.SizeDelta = new Vec2(0f, pixels / TopBar.LossyScale.Y);
        ConsiderSound();
    }

    private void ConsiderSound()
    {
        if (didPlaySound || didCheckForSound || VisualProgress < MinProgressForSound)
        {
            return;
        }

        // Noted before the result is known. Without it the chance would be taken again on each
        // update, and the sound would almost surely play.
        didCheckForSound = true;
        didPlaySound = Rng.Chance(LikelihoodOfPlayingSound);
        if (didPlaySound)
        {
            AudioManager.PlaySound(SoundEffect);
        }
    }

    /// <summary>
    /// Leaves PlayerProgress and OpponentProgress at their last values, so they can still be read
    /// after the flight.
    /// </summary>
    private void Clear()
    {
        UIGroup.SetActive(false);
        VisualProgress = 0f;
        didCheckForSound = false;
        currentTimeToTargetAfterStart = 0f;
    }
}
