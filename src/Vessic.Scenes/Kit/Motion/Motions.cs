using Ormel.Animation;
using Ormel.UI;

namespace Vessic.Scenes;

/// <summary>The stock motions as tracks, to be combined in an animator state of one's own. Times are in seconds.</summary>
public static class Motions
{
    public const float Arrive = 0.22f;
    public const float Leave = 0.15f;

    extension(AnimatorState state)
    {
        public AnimatorState FadeIn(ISceneNode node, float delay = 0, float seconds = Arrive) =>
            Opacity(state, node, catchesPointer: true, (delay, 0), (delay + seconds, 1, Ease.Out));

        /// <summary>Fades out, and lets the pointer through from the start.</summary>
        public AnimatorState FadeOut(ISceneNode node, float delay = 0, float seconds = Leave) =>
            Opacity(state, node, catchesPointer: false, (delay, 1), (delay + seconds, 0, Ease.In));

        public AnimatorState PopIn(ISceneNode node, float delay = 0, float seconds = Arrive) =>
            Zoom(state, node, (delay, 0.75f), (delay + seconds, 1, Ease.OutBack)).FadeIn(node, delay, seconds * 0.6f);

        public AnimatorState PopOut(ISceneNode node, float delay = 0, float seconds = Leave) =>
            Zoom(state, node, (delay, 1), (delay + seconds, 0.8f, Ease.In)).FadeOut(node, delay, seconds);

        /// <summary>Fades in while moving to its place from an offset.</summary>
        public AnimatorState SlideIn(ISceneNode node, Vec2 from, float delay = 0, float seconds = Arrive) =>
            state.Shift(node, (delay, from), (delay + seconds, Vec2.Zero, Ease.Out)).FadeIn(node, delay, seconds);

        public AnimatorState SlideOut(ISceneNode node, Vec2 to, float delay = 0, float seconds = Leave) =>
            state.Shift(node, (delay, Vec2.Zero), (delay + seconds, to, Ease.In)).FadeOut(node, delay, seconds);

        /// <summary>Swells and settles once.</summary>
        public AnimatorState Kick(ISceneNode node, float scale = 1.2f, float delay = 0, float seconds = 0.3f) =>
            Zoom(state, node, (delay, 1), (delay + seconds * 0.3f, scale, Ease.Out), (delay + seconds, 1));

        public AnimatorState Shake(ISceneNode node, float reach = 10) => state.Shift(
            node,
            (0, Vec2.Zero),
            (0.05f, Vec2.Left * reach),
            (0.13f, Vec2.Right * reach),
            (0.21f, Vec2.Left * reach / 2),
            (0.3f, Vec2.Zero));

        /// <summary>Holds the element fully shown, at its own size and place.</summary>
        public AnimatorState Show(ISceneNode node) =>
            Opacity(Zoom(state, node, (0, 1)), node, catchesPointer: true, (0, 1)).Shift(node, (0, Vec2.Zero));

        public AnimatorState Hide(ISceneNode node) => Opacity(state, node, catchesPointer: false, (0, 0));

        /// <summary>Moves an element away from wherever its anchors or layout put it.</summary>
        public AnimatorState Shift(ISceneNode node, params AnimationKey<Vec2>[] keys)
        {
            UiRect rect = node.Rect();
            return state.Track((Vec2 offset) => rect.Shift = offset, keys);
        }
    }

    /// <summary>Scales relative to the size that the element was authored at.</summary>
    internal static AnimatorState Zoom(AnimatorState state, ISceneNode node, params AnimationKey<float>[] keys)
    {
        Transform target = node.Transform;
        Vec3 rest = target.LocalScale;
        return state.Track((float scale) => target.LocalScale = rest * scale, keys);
    }

    private static AnimatorState Opacity(AnimatorState state, ISceneNode node, bool catchesPointer,
        params AnimationKey<float>[] keys)
    {
        CanvasGroup group = node.GetOrAdd<CanvasGroup>();
        bool blocks = catchesPointer && group.BlocksRaycasts;
        return state.Track((float alpha) => (group.Alpha, group.BlocksRaycasts) = (alpha, blocks), keys);
    }
}
