/*
 * Shows and hides the title card as the hole opens. HoleLoaded fills in the logo and numbers,
 * TransitionToHoleComplete adds the wind and shows the card, and the end of the Start state fades
 * it away. PrePlayController reaches it through Instance, to fade it when the fly-over ends or to
 * drop it at once after a tap.
 */
using Menu;
using Ormel.UI;
using Trellon.DependencyInjection;
using VodiPhysics;
using static GamePlay.DelegatePriority;

namespace GamePlay.PrePlaySequence;

/// <summary>The title card of the fly-over: the course's logo, and the hole's number, par and wind.</summary>
public sealed class PrePlayUI : Component, IInjectOnLoad
{
    public SceneObject UIGroup = null!;
    public Image Logo = null!;
    public Label HoleNumber = null!;
    public Label ParNumber = null!;
    public Label WindSpeed = null!;
    public CanvasGroupFader Fader = null!;

    public static PrePlayUI? Instance { get => field.OrNull(); private set; }

    [InjectedProperty]
    public TransitionControl TransitionControl { get; set; } = null!;
    [InjectedProperty]
    public GroundsKeeperControl GroundsKeeper { get; set; } = null!;
    [InjectedProperty]
    public VodiControlControl VodiControl { get; set; } = null!;

    /// <summary>
    /// The group is switched off only when the fade is done, or the card would vanish without
    /// fading.
    /// </summary>
    public void FadeOut() => Fader.FadeOut(Hide);

    public void SkipFade()
    {
        Fader.AllOut();
        Hide();
    }

    protected override void OnCreate()
    {
        Instance = this;
        Hide();
    }

    protected override void OnStart()
    {
        // Fades the card however the Start state came to end, even if no fly-over controller asked
        // for it.
        VodiControl.Behaviour?.VodiStates.RegisterForStateEnd(VodiStates.State.Start, OnEndStart, Medium);
        TransitionControl.Events.RegisterForEvent(TransitionEvents.SceneEvent.TransitionToHoleComplete, OnTransitionComplete, Medium);
        TransitionControl.Events.RegisterForEvent(TransitionEvents.SceneEvent.HoleLoaded, OnHoleLoaded, Medium);
    }

    protected override void OnDestroy()
    {
        TransitionControl?.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.TransitionToHoleComplete, OnTransitionComplete);
        TransitionControl?.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.HoleLoaded, OnHoleLoaded);
        // Another card may have taken Instance already, and that one must stay reachable.
        Instance = Instance == this ? null : Instance;
    }

    private void Hide() => UIGroup.SetActive(false);

    private void OnEndStart() => FadeOut();

    private void OnTransitionComplete()
    {
        UIGroup.SetActive(true);
        // With no conditions the text is emptied, so that no wind from an earlier hole shows.
        WindSpeed.Text = GroundsKeeper.CourseConditions?.GetWindSpeedDisplayString() ?? "";
        // The last fade left the card transparent, so switching the group on is not enough.
        Fader.AllIn();
    }

    private void OnHoleLoaded(GameContext context)
    {
        if (context.CurrentHole is { } hole)
        {
            hole.Course.LoadLogoVertical(Logo, blackAndWhite: true);
            // HoleIndex counts from zero: index 0 is shown as hole 1.
            HoleNumber.Text = $"{hole.HoleIndex + 1}";
            ParNumber.Text = $"{hole.Par}";
        }
    }
}
