/*
 * Ties one ambient loop to the scene transitions: it fades in when the transition to a hole
 * completes and out when the hole is about to unload. Both handlers are registered in OnStart and
 * taken off again in OnDestroy.
 */
using GamePlay;
using Menu;
using Trellon.DependencyInjection;

namespace Audio;

/// <summary>The course's ambient loop, for as long as a hole is played.</summary>
public class GeneralAmbientPlayer : SoundPlayer
{
    public AudioList Sounds = null!;

    [InjectedProperty]
    public TransitionControl TransitionControl { get; set; } = null!;

    protected override void OnStart()
    {
        var events = TransitionControl.Events;
        events.RegisterForEvent(TransitionEvents.SceneEvent.TransitionToHoleComplete, StartAmbience, DelegatePriority.Medium);
        events.RegisterForEvent(TransitionEvents.SceneEvent.HoleWillUnload, StopAmbience, DelegatePriority.Medium);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The null check covers a player that is destroyed before its control was injected.
        TransitionControl?.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.TransitionToHoleComplete, StartAmbience);
        TransitionControl?.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.HoleWillUnload, StopAmbience);
    }

    /// <summary>
    /// Falls back to the default clip when the hole, its course or the course's clip is missing. At
    /// 0.2 volume units a second the fade in takes five seconds.
    /// </summary>
    private void StartAmbience(GameContext context) =>
        StartLooping(Sounds, context.CurrentHole?.Course?.AmbientClip ?? AudioClipName.AmbientBlockDefault, fadeSpeed: 0.2f);

    private void StopAmbience()
    {
        // The layer is faded first; if this player still holds its loop afterwards, StopLooping
        // sets that voice's fade speed to 2.
        AudioManager.FadeOutAllOnLayer(speed: 1, AudioLayerName.GeneralAmbient);
        StopLooping(fadeSpeed: 2);
    }
}
