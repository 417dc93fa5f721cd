/*
 * Sizes an element from its parent in late update, except in HeightFromWidth mode, which Layout
 * handles in its vertical pass.
 */
namespace Ormel.UI;

/// <summary>Keeps an element's width and height in proportion.</summary>
public sealed class AspectFitter : UiComponent
{
    /// <summary>Width divided by height.</summary>
    public float Ratio { get; set => SetForLayout(ref field, value); } = 1;

    public AspectMode Mode { get; set => SetForLayout(ref field, value); }

    internal float HeightFor(float width) => width / Math.Max(Ratio, 1e-3f);

    protected override void OnLateUpdate()
    {
        if (Mode == AspectMode.HeightFromWidth || Transform.Parent is not UiRect parent)
        {
            return;
        }

        // In a 200 by 100 parent with ratio 1, FitParent takes the smaller width, giving 100 by
        // 100, and CoverParent gives 200 by 200.
        float widthByHeight = parent.Height * Ratio;
        float width = Mode == AspectMode.FitParent ? Math.Min(parent.Width, widthByHeight) : Math.Max(parent.Width, widthByHeight);
        UiRect.Size = new Vec2(width, HeightFor(width));
    }
}
