using Menu;
using Ormel.UI;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>Parts that the screens over the course share.</summary>
internal static class HudKit
{
    /// <summary>Dark enough for white text over sky, sand and grass alike.</summary>
    public static readonly BoxStyle Glass = new(Palette.Deep.WithAlpha(0.92f), Palette.Night.WithAlpha(0.92f))
    {
        Radius = 16,
        Border = 1.5f,
        BorderColor = Palette.Muted.WithAlpha(0.3f),
    };

    /// <summary>Gives an element a fader. It starts unseen.</summary>
    public static T FadedBy<T>(this T node, out CanvasGroupFader fader, float speed = 8)
        where T : ISceneNode
    {
        fader = new CanvasGroupFader { Speed = speed, Target = node.Faded(0).Require<CanvasGroup>() };
        return node.Attach(fader);
    }

    /// <summary>A whole-screen holder for a component that switches what is in it on and off.</summary>
    public static UiRect Holder(string name, Component owner, params IEnumerable<ISceneNode?> children) =>
        Group(children).Named(name).Stretch().Attach(owner);

    /// <summary>A figure under a small title.</summary>
    public static ColumnLayout Figure(string title, Label value) => Column(0, Label(Theme.Overline, title), value);

    public static Image Shadowed(this Image icon) =>
        icon.Attach(new Outline { Color = Palette.Night.WithAlpha(0.8f), Distance = new Vec2(1.5f, 1.5f) });
}
