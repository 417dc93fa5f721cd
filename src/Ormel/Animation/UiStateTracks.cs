/*
 * Extends AnimatorState with one call for each kind of interface value: the call gives state.Track
 * a setter that writes the animated value to the target, along with the keys, and returns the
 * resulting state, so calls can be chained.
 */
using Ormel.UI;

namespace Ormel.Animation;

/// <summary>Adds tracks for the interface's common values to a state.</summary>
public static class UiStateTracks
{
    extension(AnimatorState state)
    {
        // Values outside 0 to 1 are cut off as they are written, so a key of 1.2 shows as 1.
        public AnimatorState Fade(CanvasGroup group, params AnimationKey<float>[] keys) =>
            state.Track(alpha => group.Alpha = Math.Clamp(alpha, 0, 1), keys);

        public AnimatorState Fade(Graphic graphic, params AnimationKey<float>[] keys) =>
            state.Track(alpha => graphic.Alpha = Math.Clamp(alpha, 0, 1), keys);

        public AnimatorState Tint(Graphic graphic, params AnimationKey<Color>[] keys) =>
            state.Track(color => graphic.Color = color, keys);

        /// <summary>Offsets an element from where it belongs, which also works inside a layout group.</summary>
        public AnimatorState Shift(UiRect target, params AnimationKey<Vec2>[] keys) => state.Track(shift => target.Shift = shift, keys);

        public AnimatorState Move(UiRect target, params AnimationKey<Vec2>[] keys) =>
            state.Track(position => target.AnchoredPosition = position, keys);

        // Y is read afresh at each write and put back, so a MoveY track on the same target keeps
        // its effect.
        public AnimatorState MoveX(UiRect target, params AnimationKey<float>[] keys) =>
            state.Track(x => target.AnchoredPosition = new Vec2(x, target.AnchoredPosition.Y), keys);

        public AnimatorState MoveY(UiRect target, params AnimationKey<float>[] keys) =>
            state.Track(y => target.AnchoredPosition = new Vec2(target.AnchoredPosition.X, y), keys);
    }
}
