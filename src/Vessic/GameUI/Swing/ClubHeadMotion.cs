using Ormel.UI;

namespace GameUI;

/// <summary>Keeps a club head's drop shadow in proportion to its height.</summary>
public sealed class ClubHeadMotion : UiComponent
{
    public float RefHeight = 1000;
    public Shadow Shadow = null!;

    private Vec2 baseShadowDistance;

    protected override void OnCreate() => baseShadowDistance = Shadow.Distance;

    protected override void OnLateUpdate() => Shadow.Distance = baseShadowDistance * (UiRect.Rect.Height / RefHeight);
}
