using Menu;
using Ormel.UI;

namespace Vessic.Scenes;

public static partial class Kit
{
    /// <summary>
    /// The root of an overlay. Its window grows out of whatever opened it, over a dark background with a close button, and
    /// shrinks back when it is dismissed. Anything else given lies over the whole screen, behind the window.
    /// </summary>
    public static UiRect Overlay(OverlayController overlay, ISceneNode window, params IEnumerable<ISceneNode?> behind)
    {
        overlay.Window = window.Rect().IgnoreLayout ? window.Rect() : window.Rect().At(Anchor.Center);
        overlay.AutomaticBackground = true;
        overlay.IncludeXButton = !window.GetAllInChildren<Button>(includeInactive: true)
            .Exists(each => each.SceneObject.Name == "Close Button");
        overlay.NavArrowPrefabLeft = OverlayParts.LeftArrow;
        overlay.NavArrowPrefabRight = OverlayParts.RightArrow;
        return Group(behind).With(window).Stretch();
    }

    /// <summary>The root of an overlay that has no background to remove it, and fades away when it is dismissed.</summary>
    public static UiRect FadingOverlay(params IEnumerable<ISceneNode?> children) => Group(children).Stretch().Attach(
        new OverlayDismissHandler
        {
            DeactivatesOverlay = true,
            FadesOverlay = true,
            OverlayAlphaCurve = Curve.Linear(
            0, 1, Motions.Leave, 0)
        });

    /// <summary>Gives an element the states of a <see cref="DotPopInPopOut"/>. It is hidden until it is popped in.</summary>
    public static DotPopInPopOut AsDot(this ISceneNode node, bool startVisible = false) => node
        .Hidden(DotPopInPopOut.HiddenString)
        .Shown(DotPopInPopOut.IdleString)
        .PopsIn(DotPopInPopOut.PopInString)
        .PopsOut(DotPopInPopOut.PopOutString)
        .Animate(DotPopInPopOut.DramaticPopInString, state => state.FadeIn(node).Kick(node, 1.6f, seconds: 0.45f))
        .SceneObject.Add(new DotPopInPopOut { StartVisible = startVisible });

    /// <summary>Makes a kit button an <see cref="OverlayButton"/>: grey when disabled, and dimmed too when completed.</summary>
    public static T AsOverlayButton<T>(this Button button, T controller)
        where T : OverlayButton
    {
        controller.MiddleTextIdle ??= button.GetInChildren<Label>();
        controller.Icon ??= button.GetInChildren<Image>();
        OverlayButtonStates.Add(button, controller);
        button.OnClick(controller.ButtonClick).Attach(controller);
        return controller;
    }
}
