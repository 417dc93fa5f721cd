using Ormel.Graphics;
using Ormel.UI;
using Trellon.Util;

namespace Vessic.Scenes;

public static partial class Kit
{
    /// <summary>A box that stops the pointer, sized round its children unless it is given a size.</summary>
    public static Box Panel(PanelStyle style, params IEnumerable<ISceneNode?> children)
    {
        Box panel = Element("Panel", new Box { Style = style.Box }).With(children);
        panel.Get<StackLayout>()?.Padding = style.Padding;
        return style.Width is { } width ? panel.Width(width) : panel;
    }

    /// <summary>A box that is only decoration: the pointer passes through it.</summary>
    public static Box Shape(BoxStyle style, params IEnumerable<ISceneNode?> children) =>
        Element("Shape", new Box { Style = style, RaycastTarget = false }).With(children);

    /// <summary>A shape of one colour, which code can change through <see cref="Graphic.Color"/>.</summary>
    public static Box Fill(Color color, Corners radius = default) =>
        Shape(BoxStyle.Plain with { Radius = radius }).Named("Fill").Tinted(color);

    public static Box Circle(Color color, float size) => Fill(color, Corners.Round).Named("Circle").Size(size);

    /// <summary>A round shape in a role's colours, such as the ground of an icon.</summary>
    public static Box Disc(BoxStyle role, float size, params IEnumerable<ISceneNode?> children) =>
        Shape(role with { Radius = Corners.Round, Gloss = 0 }, children).Named("Disc").Size(size);

    public static Box Divider() => Fill(Palette.Muted.WithAlpha(0.2f), 1).Named("Divider").Height(2);

    /// <summary>An invisible area that catches the pointer.</summary>
    public static HitArea Hit(params IEnumerable<ISceneNode?> children) => Element("Hit Area", new HitArea()).With(children);

    /// <summary>The menus' striped navy ground, filling its parent.</summary>
    public static Box Backdrop(params IEnumerable<ISceneNode?> children) => Backdrop(Palette.Deep, Palette.Night, children);

    public static Box Backdrop(Color top, Color bottom, params IEnumerable<ISceneNode?> children) =>
        Panel(new BoxStyle(top, bottom), Element("Stripes", new Stripes()).Stretch()).Named("Backdrop").Stretch().With(children);

    /// <summary>Darkens and blocks everything behind it.</summary>
    public static Box Scrim(float alpha = 0.78f) =>
        Panel(BoxStyle.Plain).Named("Scrim").Tinted(Palette.Ink.WithAlpha(alpha)).Stretch();

    /// <summary>A sprite by asset name, such as "art/symbols/cup", keeping its shape within the size.</summary>
    public static Image Picture(string asset, float width, float height) =>
        Picture(Assets.Require<Sprite>(asset), width, height).Named(Path.GetFileName(asset));

    public static Image Picture(string asset, float size) => Picture(asset, size, size);

    public static Image Picture(Sprite? sprite, float width, float height) =>
        Element("Picture", new Image { Sprite = sprite, PreserveAspect = true, RaycastTarget = false }).Size(width, height);

    /// <summary>A place for a sprite that code supplies later.</summary>
    public static Image Picture(float width, float height) => Picture((Sprite?)null, width, height);

    /// <summary>A white icon by name, such as "Flag", or any art by its path.</summary>
    public static Image Icon(string name, float size = 28) =>
        Picture(name.Contains('/') ? name : Art.IconPrefix + name, size).Named("Icon");

    /// <summary>A soft spot of light, centred behind its later siblings.</summary>
    public static Image Glow(Color color, float size) => Picture("art/kit/glow", size).Tinted(color).At(Anchor.Center);

    /// <summary>Slowly turning rays, centred behind a reward.</summary>
    public static Image Rays(Color color, float size) =>
        Picture("art/kit/rays", size).Tinted(color).At(Anchor.Center).Spins(seconds: 24);

    /// <summary>A dialog panel with a title band, and a close button on its corner when one is given.</summary>
    public static Box Frame(Label title, Button? close, params IEnumerable<ISceneNode?> content)
    {
        BoxStyle band = new(Color.Hex("#2F8BD8"), Color.Hex("#1F68B2")) { Radius = Corners.Top(22.5f) };
        return Panel(
            Theme.Dialog with { Padding = 1.5f },
            Column(
                Space.None,
                Shape(band, title).Named("Header").Padding(48, 0).Height(64),
                Column(Space.M, content).Named("Body").Padding(Space.L).Flex()),
            close?.At(Anchor.TopRight, 10, 10)).Named("Frame");
    }

    /// <summary>A whole modal screen: a scrim that fades in, and a frame or panel that pops in at its centre.</summary>
    public static UiRect Modal(ISceneNode frame) =>
        Group(Scrim().FadesIn(), frame.At(Anchor.Center).PopsIn()).Named("Modal").Stretch();
}
