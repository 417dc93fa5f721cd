/*
 * Casts rays between the ball and the camera while a golfer aims, and switches off the foliage
 * that they hit. The aiming states call CheckFoliage, which first brings back what the last pass
 * hid and then tags afresh along the present line. hiddenFoliage is the only record of what is
 * switched off, so whatever hides a marker must also list it there. Clear empties that list when
 * aiming ends and when a hole loads, resets or unloads.
 */
using Menu;
using Ormel.Physics;
using Trellon.DependencyInjection;
using Trellon.Util;
using static GamePlay.DelegatePriority;
using SceneEvent = Menu.TransitionEvents.SceneEvent;

namespace GamePlay.VodiCamera;

/// <summary>Hides the plants that stand between the camera and the ball while a golfer aims.</summary>
public sealed class FoliageHider : Component, IInjectOnLoad
{
    private const int MaxHitsPerRay = 5;

    public int FoliageMask;
    /// <summary>
    /// Metres by which the rays run on past the camera, so that a plant just behind or around it is
    /// hidden too.
    /// </summary>
    public float BehindTheCameraFudge = 2f;

    private readonly List<FoliageMarker> hiddenFoliage = new(8);
    private readonly List<RaycastHit> hits = new(MaxHitsPerRay);

    [InjectedProperty]
    public TransitionControl TransitionControl { get; set; } = null!;
    [InjectedProperty]
    public VodiControlControl VodiControl { get; set; } = null!;

    private static ReadOnlySpan<SceneEvent> ClearingEvents => [SceneEvent.HoleWillUnload, SceneEvent.HoleWillReset, SceneEvent.HoleLoaded];

    protected override void OnStart()
    {
        if (VodiControl.Behaviour is not { } hole)
        {
            return;
        }

        Register(hole.VodiStates, VodiStateGroups.PlayerAiming, OnPlayerAiming);
        Register(hole.VodiStates, VodiStateGroups.OpponentAiming, OnOpponentAiming);
        foreach (SceneEvent sceneEvent in ClearingEvents)
        {
            TransitionControl.Events.RegisterForEvent(sceneEvent, Clear, Medium);
        }
    }

    protected override void OnDestroy()
    {
        foreach (SceneEvent sceneEvent in ClearingEvents)
        {
            TransitionControl?.Events.UnRegisterForEvent(sceneEvent, Clear);
        }
    }

    private void Register(VodiStates states, ReadOnlySpan<VodiStates.State> aimingStates, VodiDelegateGameContext onAiming)
    {
        foreach (VodiStates.State state in aimingStates)
        {
            // Low, so that the camera has already moved.
            states.RegisterForState(state, onAiming, Low);
            states.RegisterForStateEnd(state, Clear, Medium);
        }
    }

    private void OnPlayerAiming(GameContext context) => CheckFoliage(context.GameManagement.VodiPlayer.GetBallHandler());

    private void OnOpponentAiming(GameContext context) => CheckFoliage(VersusOpponentManager.Leader?.GetBallHandler());

    private void CheckFoliage(IBallHandler? ball)
    {
        // Start from nothing hidden, or plants that no longer stand in the way would stay off as
        // the aim turns. This also covers a missing ball.
        Clear();
        if (ball == null)
        {
            return;
        }

        // A ray misses the shape that it starts in, so look from both ends.
        Vec3 toCamera = VodiCameraRig.Instance!.Position - ball.Position;
        float length = toCamera.Length + BehindTheCameraFudge;
        var outwards = new Ray(ball.Position, toCamera);
        TagFoliage(outwards, length);
        // With the camera 10 m from the ball and a fudge of 2, this ray starts 12 m out and runs
        // the same 12 m back to the ball.
        TagFoliage(new Ray(outwards.GetPoint(length), -toCamera), length);
    }

    private void TagFoliage(Ray ray, float length)
    {
        hits.Clear();
        PhysicsWorld.Main.RaycastAll(ray, hits, length, FoliageMask);
        for (int i = 0; i < Math.Min(hits.Count, MaxHitsPerRay); i++)
        {
            if (FoliageMarker.Of(hits[i]) is { } marker)
            {
                marker.Toggle(false);
                // A plant that both rays hit is listed twice, which only means that Clear switches
                // it on twice.
                hiddenFoliage.Add(marker);
            }
        }
    }

    private void Clear()
    {
        foreach (FoliageMarker marker in hiddenFoliage)
        {
            // A marker can be destroyed with its hole while it is still listed; such a one is
            // passed over.
            marker.OrNull()?.Toggle(true);
        }

        hiddenFoliage.Clear();
    }
}
