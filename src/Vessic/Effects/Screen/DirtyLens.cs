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
            TintColor = TintColor.WithAlpha(0);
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

    public void StartFade(float direction) => fadeDirection = direction;

    public void Clear()
    {
        DirtyPlane.SetActive(false);
        fadeDirection = 0;
        TintColor = TintColor.WithAlpha(0);
    }

    protected override void OnCreate()
    {
        dirtyMaterial = DirtyPlane.Require<MeshRenderer>().OwnMaterial;
        Clear();
    }

    // Late, so that the camera has made this frame's move.
    protected override void OnLateUpdate()
    {
        if (DirtyPlane.ActiveSelf && Camera.Main is { Transform: var eye })
        {
            Transform.Position = eye.Position + eye.Forward * DistanceFromCamera;
            Transform.Rotation = eye.Rotation;
        }

        if (fadeDirection != 0)
        {
            float end = fadeDirection > 0 ? FadeTarget : 0;
            float alpha = Maths.MoveTowards(TintColor.A, end, Maths.Abs(fadeDirection) * Time.Delta * FadeSpeed);
            TintColor = TintColor.WithAlpha(alpha);
            fadeDirection = alpha == end ? 0 : fadeDirection;
        }
    }

    private void CoverView()
    {
        Vec2 half = Camera.Main?.HalfSizeAt(DistanceFromCamera) ?? Vec2.Half;
        DirtyPlane.Transform.LocalScale = Vec3.One * (2 * Maths.Max(half.X, half.Y));
    }
}
