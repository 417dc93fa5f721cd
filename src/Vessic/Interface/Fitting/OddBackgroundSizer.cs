using Ormel.UI;

namespace Menu;

/// <summary>Sizes a background by the root of its hierarchy, however deep it lies.</summary>
public sealed class OddBackgroundSizer : Component
{
    public Vec2 TargetSizeMultiple = Vec2.One;

    protected override void OnLateUpdate()
    {
        if (Transform is UiRect rect && rect.Root is UiRect root)
        {
            rect.Size = root.Size * TargetSizeMultiple;
        }
    }
}
