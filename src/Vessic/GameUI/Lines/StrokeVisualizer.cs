/*
 * Decides when the lines, the landing zone, the draw and fade fan and the cup effect are seen, by
 * listening to the player's states and events. While the player aims, DoVisualization redraws them
 * through ShowPrediction when the prediction changes. During swing and flight ShowOnlyTargetZone
 * leaves just the zone, which OnUpdate fades once the ball is past its first bounce. The
 * visualizer exists from HoleLoaded until the hole resets or unloads.
 */
using Menu;
using Trellon.DependencyInjection;
using VodiPhysics;
using static GamePlay.DelegatePriority;
using SceneEvent = Menu.TransitionEvents.SceneEvent;
using State = GamePlay.VodiStates.State;

namespace GamePlay;

/// <summary>Shows the player what the shot being aimed will do: its lines, where it lands, and whether it finds the cup.</summary>
public sealed partial class StrokeVisualizer : Component, IInjectOnLoad
{
    private Visualizer? visualizer;
    private bool doFadeOutTargetZone;
    /// <summary>
    /// True when the last aiming pass found the ball outside the swing control's zone;
    /// DoVisualization uses it to notice the ball leaving and coming back.
    /// </summary>
    private bool visualizationFrameSkip;

    public enum MaterialToggle
    {
        DontTurnOffMaterial = 0,
        TurnOffMaterial = 1,
    }

    [InjectedProperty]
    public TransitionControl TransitionControl { get; set; } = null!;
    [InjectedProperty]
    public GroundsKeeperControl GroundsKeeper { get; set; } = null!;
    [InjectedProperty]
    public VodiControlControl VodiControl { get; set; } = null!;

    public void FadeOutTargetZone() => doFadeOutTargetZone = true;

    /// <summary>
    /// The lines go in either case. The toggle decides only whether the zone and fan go too, which
    /// also ends a fade in progress.
    /// </summary>
    public void TurnOffVisual(MaterialToggle toggle)
    {
        ToggleVisual(false);
        if (toggle == MaterialToggle.TurnOffMaterial)
        {
            doFadeOutTargetZone = false;
            visualizer?.TurnOff();
        }
    }

    protected override void OnStart()
    {
        if (VodiControl.Behaviour is { } hole)
        {
            Register(hole.VodiStates, hole.VodiEvents);
        }

        TransitionControl.Events.RegisterForEvent(SceneEvent.HoleLoaded, OnHoleLoaded, Medium);
        TransitionControl.Events.RegisterForEvent(SceneEvent.HoleWillReset, DropVisualizer, Medium);
        TransitionControl.Events.RegisterForEvent(SceneEvent.HoleWillUnload, DropVisualizer, Medium);
        // Must come before the first use of SolidLine or DashedLine, as a line keeps the material
        // it was created with.
        SolidLineMaterial = Duplicate(SolidLineMaterial);
        DashedLineMaterial = Duplicate(DashedLineMaterial);
    }

    protected override void OnUpdate()
    {
        if (doFadeOutTargetZone && visualizer != null)
        {
            // Stepped by frame time and stopped at zero: from 0.7 at speed 2, a frame of 0.1
            // seconds leaves 0.5. The flag then drops once nothing is left to fade.
            visualizer.Alpha = Maths.Max(0f, visualizer.Alpha - Time.Delta * FadeOutSpeed);
            doFadeOutTargetZone = visualizer.Alpha > 0f;
        }
    }

    protected override void OnDestroy()
    {
        // The property is null until it is injected, so an object destroyed before that has
        // nothing to unregister.
        TransitionControl?.Events.UnRegisterForEvent(SceneEvent.HoleLoaded, OnHoleLoaded);
        TransitionControl?.Events.UnRegisterForEvent(SceneEvent.HoleWillReset, DropVisualizer);
        TransitionControl?.Events.UnRegisterForEvent(SceneEvent.HoleWillUnload, DropVisualizer);
    }

    /// <summary>
    /// Having no club in hand counts as not putting.
    /// </summary>
    private static bool IsPutting(GameContext context) => context.GameManagement.VodiPlayer.GetVodiBag().GetCurrentClub() is { IsPutter: true };

    private static Vec3 PointOf(in VodiBallInfo state) => state.DidBounce ? state.BouncePosition : state.Position;

    /// <summary>
    /// If the state at FirstBounce records no bounce, PointOf falls back to its plain position.
    /// </summary>
    private static Vec3 LandingPointOf(IBallFlight flight) => PointOf(flight[flight.FirstBounce]);

    private static void TurnOffCupEffect(GameContext context) => context.GameManagement.FlagHole.SetEffect(false);

    private static void UpdateCupEffect(GameContext context)
    {
        // A putt that would trickle in is not given away.
        GameContextGameManagement game = context.GameManagement;
        // Written on each new prediction, true or false, so aiming away from the hole, or having
        // no bent prediction, puts the effect out.
        game.FlagHole.SetEffect(game.VodiSwingControl.LastBentPrediction is { CrossesOverHole: true } bent
            && !(IsPutting(context) && game.VodiPlayer.GetBallHandler().RollingIntoHoleSlowly(bent)));
    }

    private void Register(VodiStates states, VodiEvents events)
    {
        foreach (State aiming in VodiStateGroups.PlayerAiming)
        {
            // Cleared on entering as well as on leaving, so the effect of one aim is not carried
            // into another state.
            states.RegisterForStateStart(aiming, TurnOffCupEffect, Medium);
            states.RegisterForState(aiming, DoVisualization, Low);
            states.RegisterForStateEnd(aiming, TurnOffCupEffect, Medium);
        }

        states.RegisterForState(State.Swing, ShowOnlyTargetZone, Low);
        states.RegisterForStateStart(State.BallFlying, ShowOnlyTargetZone, Medium);
        states.RegisterForState(State.BallFlying, OnStateBallFlying, Low);
        // The hit removes only the lines, as the zone must stay visible during the flight; the
        // three events below end the shot and clear everything.
        events.RegisterForEvent(VodiEvents.Event.HitBall, OnHitBall, Medium);
        events.RegisterForEvent(VodiEvents.Event.BallStopped, TurnEverythingOff, Medium);
        events.RegisterForEvent(VodiEvents.Event.TimeOver, TurnEverythingOff, Medium);
        events.RegisterForEvent(VodiEvents.Event.ForfeitHole, TurnEverythingOff, Medium);
    }

    private void OnHoleLoaded() => visualizer = new Visualizer(GroundsKeeper, this);

    private void DropVisualizer()
    {
        ToggleVisual(false);
        visualizer = null;
    }

    private void OnHitBall() => TurnOffVisual(MaterialToggle.DontTurnOffMaterial);

    private void TurnEverythingOff() => TurnOffVisual(MaterialToggle.TurnOffMaterial);

    private void ShowOnlyTargetZone(GameContext context)
    {
        TurnOffVisual(MaterialToggle.DontTurnOffMaterial);
        // A putt has no landing zone, so its alpha is zero here too.
        visualizer?.Alpha = IsPutting(context) ? 0f : FlyingAlphaPrct;
        GroundsKeeper.SetDrawFadeAlpha(0f);
    }

    private void OnStateBallFlying(GameContext context)
    {
        if (context.GameManagement.VodiPlayer.GetBallHandler().PastFirstBounce)
        {
            FadeOutTargetZone();
        }
    }

    private void DoVisualization(GameContext context)
    {
        // When the ball leaves the control zone, the first pass only puts out the cup effect and
        // sets the flag; the next clears lines, zone and fan. When it returns, wasOff is still
        // true for one pass, which forces a redraw even though the prediction may not have
        // changed. Without that the screen would stay empty until the aim moved.
        bool wasOff = visualizationFrameSkip;
        if (wasOff)
        {
            TurnEverythingOff();
        }

        visualizationFrameSkip = !context.GameManagement.VodiSwingUI.BallIsInControlZone;
        if (visualizationFrameSkip)
        {
            TurnOffCupEffect(context);
        }
        else if (VodiSwingControl.PredictionChanged || wasOff)
        {
            ShowPrediction(context);
            UpdateCupEffect(context);
        }
    }

    private void ShowPrediction(GameContext context)
    {
        if (IsPutting(context))
        {
            visualizer?.TurnOff();
            SetPuttingLines(context);
            return;
        }

        // SetTargetZone may call TurnOff, which hides the fan as well, so SetDrawFade has to come
        // after it to bring the fan back.
        SetTargetZone(context);
        SetFlightLines(context);
        SetDrawFade(context.GameManagement.VodiSwingControl);
    }
}
