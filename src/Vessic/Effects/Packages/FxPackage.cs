using Trellon.Util;

namespace GameEffects;

/// <summary>One procedural effect, which feeds the appliers on its anchor. It sleeps unless it is toggled on.</summary>
public class FxPackage : Component
{
    /// <summary>Tells this package's present factor from every other in an applier.</summary>
    public int SfxId { get; private set; } = -1;

    public static int NextFxId { get; private set; }

    [Transient]
    public FxPackageController? Controller { get; internal set; }

    public bool ToggleState { get; protected set; }

    public SceneObject? Anchor { get; private set; }

    public float LastSetAmplitude { get; private set; } = 1;

    public virtual void Trigger(SceneObject? newAnchor = null, float amplitude = 1, float timeOffset = 0)
    {
        Wake(newAnchor);
        IncrementSfxId();
    }

    public virtual void Toggle(bool toggleState, SceneObject? newAnchor = null, float amplitude = 1, float timeOffset = 0)
    {
        Wake(newAnchor);
        if (toggleState && !ToggleState)
        {
            IncrementSfxId();
        }

        LastSetAmplitude = amplitude;
        ToggleState = toggleState;
    }

    public virtual void SetUp(SceneObject? newAnchor) => Wake(newAnchor);

    /// <summary>
    /// Lets go of an anchor that has been destroyed, and of what this package keeps of it, so that a package that outlives
    /// its target does not keep the target's scene.
    /// </summary>
    public virtual void ForgetDestroyedAnchor() => Anchor = Anchor.OrNull();

    /// <summary>A new id from the running counter, for a component that feeds appliers without being a package.</summary>
    public static int TakeFxId() => NextFxId++;

    public void IncrementSfxId() => SfxId = TakeFxId();

    /// <summary>The anchor's applier of a kind, added if need be and set up afresh.</summary>
    protected static T? ApplierOn<T>(SceneObject? anchor)
        where T : FxApplier, new()
    {
        T? applier = anchor.OrNull()?.GetOrAdd<T>();
        applier?.SetUp(anchor);
        return applier;
    }

    /// <summary>As <see cref="ApplierOn"/>, but one that exists is left as it is.</summary>
    protected static T? SharedApplierOn<T>(SceneObject? anchor)
        where T : FxApplier, new() => anchor.OrNull()?.Get<T>() ?? ApplierOn<T>(anchor);

    protected override void OnUpdate()
    {
        Enabled = ToggleState;
        if (ToggleState)
        {
            WhileToggled(Controller?.Timer ?? 0);
        }
    }

    /// <summary>Called each frame with the seconds for which the controller has been on.</summary>
    protected virtual void WhileToggled(float timer)
    {
    }

    private void Wake(SceneObject? newAnchor)
    {
        Enabled = true;
        Anchor = newAnchor ?? Anchor;
    }
}
