/*
 * On each hole load, goes through the water surfaces and hangs a SoundInArea under those that need
 * one. That child plays and follows the camera by itself; this class only chooses its file and
 * volume and passes on the services.
 */
using GamePlay;
using Menu;
using Trellon.DependencyInjection;
using VodiPhysics;

namespace Audio;

/// <summary>Gives every water area of a loaded hole the sound of a pond or a stream.</summary>
public class WaterSoundManager : Component, IInjectOnLoad
{
    public AudioFile Pond = null!;
    public AudioFile Stream = null!;
    public float Volume = 1;

    public enum WaterSoundType
    {
        Pond,
        Stream,
    }

    [InjectedProperty]
    public TransitionControl TransitionControl { get; set; } = null!;

    [InjectedProperty]
    public GroundsKeeperControl GroundsKeeper { get; set; } = null!;

    [InjectedProperty]
    public AudioManager AudioManager { get; set; } = null!;

    public void OnHoleLoaded() => GroundsKeeper.GetSurfaces(SurfaceType.Water).ForEach(AddSound);

    public void AddSound(BoundsArea area)
    {
        // An area within another is left out, and one that already has a sound is skipped, so a
        // repeated call does not stack a second loop.
        if (area.HasParentArea || area.GetInChildren<SoundInArea>() is not null)
        {
            return;
        }

        var file = area.WaterSoundType == WaterSoundType.Pond ? Pond : Stream;
        // The file is shared, so this sets the volume for every play of it, not just for this
        // area.
        file.Volume = Volume;
        var holder = new SceneObject("Water Sound");
        holder.Transform.SetParent(area.Transform, keepWorldPose: false);
        // Built in code, so both services are handed over here; the component's OnStart reads
        // TransitionControl straight away.
        holder.Add(new SoundInArea
        {
            Area = area,
            AudioFile = file,
            StartingVolume = Volume,
            AudioManager = AudioManager,
            TransitionControl = TransitionControl,
        });
    }

    protected override void OnStart() =>
        TransitionControl.Events.RegisterForEvent(TransitionEvents.SceneEvent.HoleLoaded, OnHoleLoaded, DelegatePriority.Medium);

    protected override void OnDestroy() =>
        TransitionControl?.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.HoleLoaded, OnHoleLoaded);
}
