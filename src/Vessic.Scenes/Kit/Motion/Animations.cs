using Ormel.Animation;

namespace Vessic.Scenes;

/// <summary>
/// Gives an element's animator a state with a stock motion, under the name that its controller plays. The first state given plays
/// whenever the element is activated.
/// </summary>
public static class Animations
{
    extension<T>(T node)
        where T : ISceneNode
    {
        /// <summary>Adds a state of one's own, or adds tracks, events and transitions to one that exists.</summary>
        public T Animate(string state, Action<AnimatorState>? build = null) => node.Do(_ =>
        {
            AnimatorState added = node.GetOrAdd<Animator>().State(state);
            build?.Invoke(added);
        });

        public T PopsIn(string state = "Pop In", float delay = 0) => node.Animate(state, added => added.PopIn(node, delay));

        public T PopsOut(string state = "Pop Out") => node.Animate(state, added => added.PopOut(node));

        public T FadesIn(string state = "Fade In", float delay = 0, float seconds = Motions.Arrive) =>
            node.Animate(state, added => added.FadeIn(node, delay, seconds));

        public T FadesOut(string state = "Fade Out", float seconds = Motions.Leave) =>
            node.Animate(state, added => added.FadeOut(node, 0, seconds));

        /// <summary>Arrives from an offset, to the right and up.</summary>
        public T SlidesIn(float x, float y, string state = "Slide In", float delay = 0) =>
            node.Animate(state, added => added.SlideIn(node, new Vec2(x, y), delay));

        public T SlidesOut(float x, float y, string state = "Slide Out") =>
            node.Animate(state, added => added.SlideOut(node, new Vec2(x, y)));

        public T Kicks(string state = "Kick", float scale = 1.2f) => node.Animate(state, added => added.Kick(node, scale));

        public T Shakes(string state = "Shake") => node.Animate(state, added => added.Shake(node));

        public T Shown(string state = "Idle") => node.Animate(state, added => added.Show(node));

        public T Hidden(string state = "Hidden") => node.Animate(state, added => added.Hide(node));

        public T Pulses(string state = "Pulse", float scale = 1.06f, float seconds = 1.2f) =>
            node.Animate(state, added => Motions.Zoom(added, node, (0, 1), (seconds / 2, scale), (seconds, 1)).Loop());

        public T Bobs(string state = "Bob", float height = 8, float seconds = 1.4f) =>
            node.Animate(state,
                added => added.Shift(node, (0, Vec2.Zero), (seconds / 2, Vec2.Up * height), (seconds, Vec2.Zero)).Loop());

        /// <summary>Turns clockwise for ever, once in the time given.</summary>
        public T Spins(string state = "Spin", float seconds = 1) =>
            node.Animate(state, added => added.Turn(node.Transform, (0, 0), (seconds, -360, Ease.Linear)).Loop());

        /// <summary>Makes the children that the element has now pop in one after another.</summary>
        public T Cascades(string state = "Cascade", float step = 0.04f) => node.Animate(state, added =>
        {
            foreach ((int index, Transform child) in node.Transform.Children.Index())
            {
                added.PopIn(child, index * step);
            }
        });
    }
}
