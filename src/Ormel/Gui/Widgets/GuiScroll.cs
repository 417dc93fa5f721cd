namespace Ormel.UI;

/// <summary>A column in a scroll view.</summary>
internal sealed class GuiScroll : GuiGroup
{
    private readonly UiRect content;
    private float reported;

    public GuiScroll()
    {
        content = NewRect("Content", Rect);
        content.Pivot = content.AnchorMin = new Vec2(0, 1);
        content.AnchorMax = Vec2.One;
        content.SceneObject.Add(new SizeFitter { Vertical = true });
        Line = AddColumn(content);
        Element.FlexibleHeight = 1;
        Rect.SceneObject.Add<HitArea>();
        Rect.SceneObject.Add<Mask>();
        Rect.SceneObject.Add(new ScrollView { Content = content, Movement = ScrollMovement.Clamped, PassesCrossDrags = false });
    }

    public float Sync(float offset)
    {
        if (offset != reported)
        {
            content.AnchoredPosition = new Vec2(0, offset);
        }

        return reported = content.AnchoredPosition.Y;
    }
}
