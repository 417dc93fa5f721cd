using Ormel.UI;

namespace Menu;

/// <summary>Unfolds a rectangle along a curve. It goes by frames, so a hitch in loading skips none of it.</summary>
public sealed class LoadingScreenMaskResizer : Component
{
    private const float Step = 0.01667f;

    public Curve ScaleCurve = null!;
    public Vec2 BaseSizeDelta;
    public UiRect? RT;

    private float timer;

    protected override void OnEnable()
    {
        timer = 0;
        RT ??= (UiRect)Transform;
        BaseSizeDelta = BaseSizeDelta == Vec2.Zero ? RT.SizeDelta : BaseSizeDelta;
        RT.SizeDelta = BaseSizeDelta;
    }

    protected override void OnUpdate()
    {
        timer += Step;
        RT!.SizeDelta = BaseSizeDelta.WithY(BaseSizeDelta.Y * ScaleCurve.Evaluate(timer));
    }
}
