/*
 * Hangs effects on elements through chainable modifiers that return the element they were given.
 * Package effects go on a separate child made by Holder, whose controller Effect hands out and
 * EffectEvery passes on to a periodic trigger on the element itself. The label effects need no
 * holder: each attaches one configured component to the label.
 */
using GameEffects;
using Ormel.UI;
using Trellon.Ui;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>Gives elements procedural effects.</summary>
public static class Effects
{
    extension<T>(T node)
        where T : ISceneNode
    {
        /// <summary>Adds packages from <see cref="Fx"/> that animate this element, and hands out their controller.</summary>
        public T Effect(out FxPackageController controller, params IEnumerable<Component> packages) =>
            node.With(controller = Holder(packages));

        /// <summary>Triggers packages over and over, to draw the eye.</summary>
        public T EffectEvery(float seconds, params IEnumerable<Component> packages) =>
            node.Effect(out FxPackageController controller, packages)
                .Attach(new FxPeriodicTrigger { FxController = controller, Period = seconds });

        public T FlashesIn() => node.Do(_ => StandardEffects.FlashIn.Instantiate(node.Transform));

        /// <summary>Shakes with the menu. Give it the content of a canvas, not the canvas itself.</summary>
        public T ShakesWith(MenuScreenshakeManager manager) =>
            node.Do(_ => manager.Appliers.Add(node.GetOrAdd<FxApplierTranslate>()));
    }

    extension(Label label)
    {
        // The end slopes, 4 and -4, are those of the parabola 4x(1 - x): 0 at both ends and 1 in
        // the middle, which height then scales.
        public Label Arched(float height = 14) =>
            label.Attach(new WarpText
            {
                vertexCurve = new Curve(new(0, 0, 4, 4), new(0.5f, 1), new Keyframe(1, 0, -4, -4)),
                curveScale = height,
            });

        // One duration feeds both the wave and its pass, so the two stay in step.
        public Label Rippling(float height = 4, float seconds = 1.1f) => label.Attach(
            new TextLetterPulse
            {
                Text = label,
                PassThroughTime = seconds,
                VOffsetCurve = Fx.Wave(height / TextStyles.TagUnit, seconds),
            });

        // At 6 echoes a second, each living 0.7 seconds, about four show at once.
        public Label Echoing(Color color, bool active = true) => label.Attach(new TextGhostEchoes
        {
            RootText = label,
            StartActive = active,
            EmitRate = 6,
            Lifetime = 0.7f,
            ColorOverTime = new Gradient(color.WithAlpha(0.6f), color.WithAlpha(0)),
            ScaleOverTime = Curve.Linear(0, 1, 1, 1.3f),
            DestXSize = 24,
            DestYSize = 14,
            DestCycleTime = 1.6f,
        });

        public Label WithEmoji() => label.Attach(new Qel_EmojiSupport());
    }

    /// <summary>
    /// Anchoring makes the holder ignore layout, so With adds no StackLayout to the element for its
    /// sake. With no packages, the bare controller is returned.
    /// </summary>
    internal static FxPackageController Holder(IEnumerable<Component> packages) => packages.Aggregate(
        Element("Effect", new FxPackageController()).At(Anchor.Center), (holder, package) => holder.Attach(package));
}
