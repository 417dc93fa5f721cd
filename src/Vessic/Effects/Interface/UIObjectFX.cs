using Ormel.UI;
using Trellon.Util;

namespace GameEffects;

/// <summary>Plays the standard effects on any element, with one shared effect object for each kind.</summary>
public sealed class UIObjectFX : Component
{
    private static UIObjectFX? instance;

    public List<UIObjectFXMapping> EffectMappings = [];

    private List<UIObjectFXMappingInternal> _mappings = [];
    private Action<Scene>? forgetGoneTargets;

    public enum EffectType
    {
        AttentionShake,
        WhiteFlash,
        ButtonClickSuccess,
        ButtonClickFailure,
        CollectionBounce,
        EditModeWiggle,
        UpgradablePulse,
        CardRefreshPulse,
        QuestClaimableParticles,
    }

    /// <summary>Plays an effect once, always from its start: the time offset has no bearing on a trigger.</summary>
    public static void DoEffect(EffectType effectType, SceneObject targetObject, float amplitude = 1, float timeOffset = 0)
    {
        SetTarget(effectType, targetObject, out UIObjectFXMappingInternal? mapping);
        mapping?.Controller?.TriggerAll(amplitude);
    }

    public static void ToggleEffect(
        EffectType effectType, SceneObject targetObject, bool isOn, float amplitude = 1, float timeOffset = 0)
    {
        SetTarget(effectType, targetObject, out UIObjectFXMappingInternal? mapping);
        mapping?.Controller?.ToggleAll(isOn, null, amplitude, timeOffset);
    }

    public static void SetTarget(EffectType effectType, SceneObject targetObject, out UIObjectFXMappingInternal? mapping)
    {
        mapping = null;
        if (!instance.Exists() || !targetObject.Exists())
        {
            return;
        }

        mapping = instance._mappings.Find(candidate => candidate.EffectType == effectType);
        if (mapping is null)
        {
            Log.CrashlyticsLog($"Error in {nameof(UIObjectFX)}: no effect found with {nameof(EffectType)} \"{effectType}\"");
        }
        else if (mapping.Controller is { } controller)
        {
            controller.Transform.Position = instance.PlaceOver(targetObject.Transform);
            controller.PackageAnchor = targetObject;
            controller.RefreshSetup();
        }
    }

    protected override void OnCreate()
    {
        instance = this;
        _mappings = EffectMappings.ConvertAll(entry => new UIObjectFXMappingInternal(entry.EffectType, entry.Prefab, Transform));
        forgetGoneTargets = _ => _mappings.ForEach(static mapping => mapping.ForgetGoneTarget());
        SceneLoader.SceneUnloaded += forgetGoneTargets;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        SceneLoader.SceneUnloaded -= forgetGoneTargets;
        instance = instance == this ? null : instance;
    }

    /// <summary>Goes by way of the screen, since the target's canvas may lie in another space than this one.</summary>
    private Vec3 PlaceOver(Transform target) =>
        target is UiRect rect && this.GetInParent<Canvas>() is { } canvas ? canvas.ScreenToWorld(rect.ScreenCenter) : target.Position;

    /// <summary>An effect kind and its effect object, which is made on first use.</summary>
    public sealed class UIObjectFXMappingInternal(EffectType effectType, Template prefab, Transform parent)
    {
        public EffectType EffectType { get; } = effectType;

        private FxPackageController? made;

        public FxPackageController? Controller => parent.SceneObject.Exists()
            ? made = made.OrNull() ?? prefab.InstantiateObject(parent).Get<FxPackageController>()
            : null;

        /// <summary>The effect object outlives the screens that it plays on: it must not keep a target whose scene has gone.</summary>
        public void ForgetGoneTarget() => made.OrNull()?.ForgetDestroyedAnchor();
    }
}
