using Ormel.Graphics;
using Ormel.UI;

namespace Trellon.Ui;

/// <summary>The look of a two-sided toggle, whose right side is lit when it is on.</summary>
public sealed class BlackWhiteToggle : Component
{
    public Graphic LeftText = null!;
    public Graphic RightText = null!;
    public Image Left = null!;
    public Image Right = null!;
    public Sprite? OffSprite;
    public Sprite? OnSprite;
    public Color OffTextColor;
    public Color OnTextColor;

    public void Toggle(bool on)
    {
        Show(Left, LeftText, !on);
        Show(Right, RightText, on);
    }

    private void Show(Image side, Graphic text, bool isLit)
    {
        side.Sprite = isLit ? OnSprite : OffSprite;
        text.Color = isLit ? OnTextColor : OffTextColor;
    }
}
