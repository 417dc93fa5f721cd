using GamePlay;
using Ormel.Graphics;

namespace GameEffects;

/// <summary>Keeps a tinted plane just in front of the golf camera, and fades it in and out.</summary>
public sealed class DirtyLens : Component
{
    private static readonly ShaderId Shader_TintColor = "_TintColor";

    public float DistanceFromCamera = 0.7f;
    public float FadeSpeed = 1;
    public float FadeTarget = 1;
    public SceneObject DirtyPlane = null!;

    private Material dirtyMaterial = null!;
    private float currentFade;
    private bool doFade;
    private float fadeDirection;

    [Transient]
    public Color TintColor
    {
        get => dirtyMaterial.GetColor(Shader_TintColor);
        set => dirtyMaterial.SetColor(Shader_TintColor, value);
    }

    public void FadeIn()
    {
        if (!DirtyPlane.ActiveSelf)
        {
            DirtyPlane.SetActive(true);
            CoverView();
            SetAlpha(0);
        }

        StartFade(1);
    }

    public void FadeOut()
    {
        if (DirtyPlane.ActiveSelf)
        {
            StartFade(-1);
        }
    }

    /// <summary>From the tint's alpha now. A direction of 0 holds the fade where it is, and never ends it.</summary>
    public void StartFade(float direction)
    {
        doFade = true;
        fadeDirection = direction;
        currentFade = TintColor.A;
    }

    /// <summary>The only way back to a hidden plane: a finished fade-out leaves it shown and clear.</summary>
    public void Clear()
    {
        currentFade = 0;
        DirtyPlane.SetActive(false);
        doFade = false;
        SetAlpha(0);
    }

    protected override void OnCreate()
    {
        dirtyMaterial = DirtyPlane.Require<MeshRenderer>().OwnMaterial;
        Clear();
    }

    // Late, so that the camera has made this frame's move.
    protected override void OnLateUpdate()
    {
        FollowCamera();
        if (doFade)
        {
            Fade();
        }
    }

    private void FollowCamera()
    {
        if (DirtyPlane.ActiveSelf && VodiCameraRig.Instance is { } rig)
        {
            Transform.Position = rig.PositionWithDolly + rig.Forward * DistanceFromCamera;
            Transform.Rotation = rig.Rotation;
        }
    }

    private void Fade()
    {
        currentFade += fadeDirection * Time.Delta * FadeSpeed;
        if (fadeDirection > 0 && currentFade >= FadeTarget)
        {
            StopFade(FadeTarget);
        }
        else if (fadeDirection < 0 && currentFade <= 0)
        {
            StopFade(0);
        }
        else
        {
            SetAlpha(currentFade);
        }
    }

    private void StopFade(float end)
    {
        doFade = false;
        currentFade = end;
        SetAlpha(end);
    }

    private void SetAlpha(float alpha) => TintColor = TintColor.WithAlpha(alpha);

    /// <summary>Square, as wide as the larger of the view's height and width at the plane's distance.</summary>
    private void CoverView()
    {
        Vec2 half = VodiCameraRig.Instance?.CameraTarget.HalfSizeAt(DistanceFromCamera) ?? Vec2.Half;
        DirtyPlane.Transform.LocalScale = Vec3.One * (2 * Maths.Max(half.X, half.Y));
    }
}
