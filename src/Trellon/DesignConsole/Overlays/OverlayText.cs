using Ormel.UI;

namespace Trellon.DesignConsole;

/// <summary>The console's text overlays: a strip across the top tenth of the screen, over everything, with a black shadow.</summary>
public static class OverlayText
{
    public const int OverlaySortingOrder = 32_000;

    /// <summary>
    /// Makes <paramref name="host"/> an overlay canvas and gives it a text in the strip, sized by the screen's shorter side:
    /// its font that side over <paramref name="sizeDivisor"/>, its shadow that side over <paramref name="shadowDivisor"/>.
    /// </summary>
    public static Label Create(SceneObject host, int sizeDivisor, int shadowDivisor, Anchor alignment)
    {
        host.Add(new Canvas { SortingOrder = OverlaySortingOrder, ReceivesPointer = false });
        var shorter = Math.Min(Screen.Width, Screen.Height);
        var fontSize = shorter / sizeDivisor;

        // The shadow's offset is given in pixels and kept as a share of the font's size.
        var shadow = Math.Max(1, shorter / shadowDivisor) / (float)Math.Max(1, fontSize);
        var rect = new UiRect { AnchorMin = new Vec2(0, 0.9f), AnchorMax = Vec2.One, Pivot = new Vec2(0, 1), SizeDelta = Vec2.Zero };
        var text = new SceneObject("Text Field", rect).Add(new Label
        {
            FontSize = fontSize,
            Alignment = alignment,
            Shadow = new TextShadow(Color.Black, Down: shadow, Softness: 0, Right: shadow),
        });
        rect.SetParent(host.Transform, keepWorldPose: false);
        return text;
    }
}
