/*
 * Drives the particle systems that SetUp finds on and under this object, not under the anchor. A
 * trigger emits a batch or plays them, as SimpleEmit says; a toggle always plays or stops them,
 * after scaling their emission by the amplitude. The anchor matters only for sorting, where it may
 * be given a canvas of its own.
 */
using Ormel.Graphics;
using Ormel.UI;
using Trellon.Util;

namespace GameEffects;

/// <summary>Plays the particle systems on and under its object.</summary>
public sealed class FxParticles : FxPackage
{
    public bool RendersUnderAnchor = true;
    public bool AddsCanvas = true;

    /// <summary>A trigger emits one second's worth of particles at once, instead of playing the systems.</summary>
    public bool SimpleEmit = true;
    public int SortingOrder = 5000;

    /// <summary>
    /// Each system's rate and bursts as they were before the first scaling, kept so that repeated
    /// scaling does not compound.
    /// </summary>
    private readonly Dictionary<ParticleSystem, (float Rate, ParticleBurst[] Bursts)> authoredEmission = [];
    private List<ParticleSystem> systemList = [];

    public override void SetUp(SceneObject? newAnchor)
    {
        base.SetUp(newAnchor);
        if (!newAnchor.Exists())
        {
            return;
        }

        systemList = this.GetAllInChildren<ParticleSystem>();
        // An anchor that already has a canvas keeps it with its own sorting, so repeated set-ups
        // add no second one.
        if (RendersUnderAnchor && AddsCanvas && newAnchor.Transform is UiRect && newAnchor.Get<Canvas>() is null)
        {
            newAnchor.Add(new Canvas { OverrideSorting = true, SortingOrder = SortingOrder });
        }
    }

    public override void Trigger(SceneObject? newAnchor = null, float amplitude = 1, float timeOffset = 0)
    {
        base.Trigger(newAnchor, amplitude, timeOffset);
        foreach (ParticleSystem system in systemList)
        {
            if (SimpleEmit)
            {
                // The cast drops the fraction: a rate of 5 at amplitude 0.5 emits 2, and a product
                // below 1 emits none.
                system.Emit((int)(system.Rate * amplitude));
            }
            else
            {
                system.Play();
            }
        }
    }

    public override void Toggle(bool toggleState, SceneObject? newAnchor = null, float amplitude = 1, float timeOffset = 0)
    {
        // Checked before the base call overwrites ToggleState. A repeated call changes nothing, so
        // a new amplitude is taken only at the next change of state.
        if (toggleState == ToggleState)
        {
            return;
        }

        base.Toggle(toggleState, newAnchor, amplitude, timeOffset);
        foreach (ParticleSystem system in systemList)
        {
            ScaleEmission(system, amplitude);
            if (toggleState)
            {
                system.Play();
            }
            else
            {
                system.Stop();
            }
        }
    }

    private void ScaleEmission(ParticleSystem system, float amplitude)
    {
        // Only the first call for a system stores its values. With a rate of 10, amplitudes of 2
        // and then 0.5 give 20 and then 5, not 10.
        authoredEmission.TryAdd(system, (system.Rate, [.. system.Bursts]));
        (float rate, ParticleBurst[] bursts) = authoredEmission[system];
        system.Rate = rate * amplitude;
        system.Bursts = [.. bursts.Select(burst => burst with { Count = Maths.RoundToInt(burst.Count * amplitude) })];
    }
}
