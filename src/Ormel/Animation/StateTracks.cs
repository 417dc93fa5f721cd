namespace Ormel.Animation;

/// <summary>Adds tracks to a state: any value through a setter, and the common ones by name. Key times are seconds.</summary>
public static class StateTracks
{
    extension(AnimatorState state)
    {
        public AnimatorState Track(Action<float> set, params AnimationKey<float>[] keys) =>
            state.Track(new AnimationTrack<float>(set, static (a, b, t) => a + (b - a) * t, keys));

        public AnimatorState Track(Action<Vec2> set, params AnimationKey<Vec2>[] keys) =>
            state.Track(new AnimationTrack<Vec2>(set, static (a, b, t) => a + (b - a) * t, keys));

        public AnimatorState Track(Action<Vec3> set, params AnimationKey<Vec3>[] keys) =>
            state.Track(new AnimationTrack<Vec3>(set, static (a, b, t) => a + (b - a) * t, keys));

        public AnimatorState Track(Action<Color> set, params AnimationKey<Color>[] keys) =>
            state.Track(new AnimationTrack<Color>(set, static (a, b, t) => Color.Lerp(a, b, t), keys));

        /// <summary>Drives a value that jumps from key to key, such as a sprite or a flag.</summary>
        public AnimatorState Steps<T>(Action<T> set, params AnimationKey<T>[] keys) =>
            state.Track(new AnimationTrack<T>(set, static (a, _, _) => a, keys));

        public AnimatorState Active(SceneObject target, params AnimationKey<bool>[] keys) => state.Steps(target.SetActive, keys);

        public AnimatorState Scale(Transform target, params AnimationKey<float>[] keys) =>
            state.Track(scale => target.LocalScale = new Vec3(scale, scale, scale), keys);

        public AnimatorState Scale(Transform target, params AnimationKey<Vec2>[] keys) =>
            state.Track(scale => target.LocalScale = new Vec3(scale.X, scale.Y, 1), keys);

        /// <summary>Turns in the plane of the screen, in degrees counter-clockwise.</summary>
        public AnimatorState Turn(Transform target, params AnimationKey<float>[] keys) =>
            state.Track(angle => target.LocalRotation = Quat.Euler(0, 0, angle), keys);

        /// <summary>Turns about the vertical axis, as a card does, in degrees.</summary>
        public AnimatorState Flip(Transform target, params AnimationKey<float>[] keys) =>
            state.Track(angle => target.LocalRotation = Quat.Euler(0, angle, 0), keys);
    }
}
