/*
 * Pairs each effect type with a template made of Fx parts, and supplies the flash with which an
 * element appears. Map takes a function rather than finished parts, so the parts are made inside
 * the template's builder, where Effects.Holder gathers them on one object.
 */
using GameEffects;
using Menu;
using Ormel.UI;
using static GameEffects.UIObjectFX;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The effects that any screen can ask of <see cref="UIObjectFX"/>.</summary>
public static class StandardEffects
{
    public static readonly Template<UIObjectFX> Player = new("UI Object FX", player =>
    {
        player.EffectMappings =
        [
            Map(EffectType.AttentionShake, () => [Fx.Shake(2, degrees: 9), Fx.Pulse(0.12f, 1.5f, 5)]),
            Map(EffectType.WhiteFlash, () => [Fx.Flash(Palette.White)]),
            Map(EffectType.ButtonClickSuccess, () => [Fx.Pulse(0.12f), Fx.Vibrate(0.02f)]),
            Map(EffectType.ButtonClickFailure, () => [Fx.Refuse(), Fx.Flash(Palette.Alert, 2), Fx.Vibrate()]),
            Map(EffectType.CollectionBounce, () => [Fx.Pulse(0.16f, 3, 9), Fx.Hop(5, 0.18f)]),
            Map(EffectType.EditModeWiggle, () => [Fx.Wiggle()]),
            Map(EffectType.UpgradablePulse, () => [Fx.Breathe(0.08f), Fx.Hop(8)]),
            Map(EffectType.CardRefreshPulse, () => [Fx.Squash()]),
            Map(EffectType.QuestClaimableParticles, () => Fx.Sparkles(Palette.Gold)),
        ];
        // The canvas has the same sorting order that Sparkles uses by default, and it lets the
        // pointer through, so a playing effect does not block the buttons beneath.
        return RootCanvas(SortOrders.Toasts).IgnoresPointer();
    });

    /// <summary>Instantiated under an element, makes it appear with a flash.</summary>
    public static readonly Template<FlashInTransitionController> FlashIn = new("Flash In", flash =>
    {
        flash.WhiteMaterial = UiMaterials.Create("ui", "TEXTURED", "WHITE");
        flash.FlashesIn = true;
        flash.Duration = 0.55f;
        // The element is fully opaque at 0.15, before the white starts to fade at 0.2, so it is
        // first seen as a white shape. Meanwhile its scale overshoots to 1.12 and settles at 1.
        flash.CanvasGroupAlphaCurve = Curve.EaseInOut(0, 0, 0.15f, 1);
        flash.FlashCurve = Curve.EaseInOut(0.2f, 1, 1, 0);
        flash.ScaleCurve = Curve.Through((0, 0.7f), (0.25f, 1.12f), (0.6f, 0.98f), (1, 1));
        return new SceneObject();
    });

    private static UIObjectFXMapping Map(EffectType type, Func<Component[]> parts) =>
        new(type, new Template($"{type} Effect", () => Effects.Holder(parts())));
}
