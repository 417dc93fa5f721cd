/*
 * Assembles the camera for a hole and the objects that work with it. Rig is a template that nests
 * the camera in pivots, and Build instantiates it first, then the two golf views, the fly-over,
 * the foliage hider, the overlays, the aim lines, the ball trails and the impact effects. Build
 * keeps no references, so the parts are not wired to each other here.
 */
using Audio;
using GamePlay;
using GamePlay.PrePlaySequence;
using GamePlay.VodiCamera;
using Ormel.Audio;
using Ormel.Graphics;
using VodiPhysics;

namespace Vessic.Scenes;

/// <summary>The hole's camera, and everything that moves it or draws for it.</summary>
public static class CameraObjects
{
    public const float FieldOfView = 55f;

    public static readonly Template<VodiCameraRig> Rig = new("Camera Rig", rig =>
    {
        var eye = new SceneObject("Golf Camera");
        rig.CameraTarget = eye.Add(new Camera { IsMain = true, FieldOfView = FieldOfView, FarClip = 6000f, Clear = ClearMode.Sky });
        eye.Add<AudioListener>();
        // Each With wraps the object made before it, so from the outside in the nesting is root,
        // pan, tilt, dolly, camera. Turning the pan carries all the rest round with it.
        rig.dolly = new SceneObject("Dolly").With(eye).Transform;
        rig.tilt = new SceneObject("Tilt").With(rig.dolly).Transform;
        rig.pan = new SceneObject("Pan").With(rig.tilt).Transform;
        return new SceneObject().With(rig.pan);
    });

    /// <summary>Call after the swing control and the golfers are made, so that the cameras' handlers run after theirs.</summary>
    public static void Build()
    {
        Rig.Instantiate();
        GolfViews.Player.Instantiate();
        GolfViews.Opponent.Instantiate();
        new SceneObject("Fly-Over").Add(new PrePlayController { CourseStartSound = Sounds.File(AudioClipName.CoursePrePlay) });
        new SceneObject("Foliage Hider").Add(new FoliageHider { FoliageMask = (1 << CourseLayers.Tree) | (1 << CourseLayers.NonSolid) });
        CameraOverlays.TitleCard.Instantiate();
        CameraOverlays.LetterBox.Instantiate();
        AimLines.Visualizer.Instantiate();
        BallTrails.Table.Instantiate();
        ImpactEffects.Build();
    }
}
