/*
 * Draws a slanted band of light as a generated texture, and supplies the manager that carries it
 * across buttons marked by WithSheen.
 */
using Menu;
using Ormel.Graphics;
using Ormel.UI;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The band of light that crosses the menu's main buttons.</summary>
public static class Sheens
{
    public static readonly Template Band = new("Sheen", () =>
        Group(Element("Band", new RawImage { Texture = Texture.Generate(128, 32, Light), RaycastTarget = false }).Stretch())
            .Stretch().Clipped(14));

    public static SheenManager Manager() => new SceneObject("Sheen Manager").Add(
        new SheenManager { SheenObjectPrefab = Band, PositionByProgress = Curve.EaseInOut(0, 0, 0.3f, 1) });

    public static ActionButtonSheen WithSheen(this ISceneNode node) =>
        node.SceneObject.Add(new ActionButtonSheen { ImageRT = node.Rect() });

    /// <summary>
    /// The band's centre shifts from u = 0.45 at v = 0 to 0.55 at v = 1, which gives the slant. At
    /// v = 0 the alpha is 0.4 at u = 0.45, 0.2 at 0.5 and 0 at 0.55.
    /// </summary>
    private static Color Light(float u, float v) =>
        Color.White.WithAlpha(0.4f * Maths.SmoothStep(1, 0, Maths.Abs(u - 0.45f - (v * 0.1f)) / 0.1f));
}
