using Ormel.UI;

namespace Trellon.Ui;

/// <summary>Fades whole objects, part by part. The parts are collected when the action is built.</summary>
public static class FadeActionExtensions
{
    public static IEnumerable<Fadable> Fadables(this SceneObject obj) =>
        Colourable.PartsOf(obj).Select(part => part is Graphic graphic ? Fadable.TintOf(graphic) : (Fadable)part);

    public static DurationAction FadeTo(this SceneObject obj, float duration, float opacity) =>
        new CompositeAction(obj.Fadables().Select(part => new FadeAction(part, duration, opacity)));

    public static DurationAction Fade(this SceneObject obj, float duration, float startOpacity, float endOpacity) =>
        new CompositeAction(obj.Fadables().Select(part => new FadeAction(part, duration, startOpacity, endOpacity)));

    /// <summary>Activates the object and fades its parts from nothing to the opacities that they have.</summary>
    public static DurationAction FadeIn(this SceneObject obj, float duration) => new SequenceAction(
        new RunnableAction(() => obj.OrNull()?.SetActive(true)),
        new CompositeAction(obj.Fadables().Select(part => new FadeAction(part, duration, 0, startOpacityGiven: true))));

    /// <summary>Fades the object away and deactivates it, with its opacities put back for its next showing.</summary>
    public static DurationAction FadeOut(this SceneObject obj, float duration)
    {
        List<Fadable> parts = [.. obj.Fadables()];
        var restore = new CompositeAction();
        return new SequenceAction(
            new RunnableAction(() => parts.ForEach(part => restore.And(new FadeAction(part)))),
            obj.FadeTo(duration, 0),
            new RunnableAction(() => obj.OrNull()?.SetActive(false)),
            restore);
    }
}
