/*
 * Blends temporary colours over a resting colour and paints the result on a graphic or, without
 * one, on a sprite. SetUp finds the target and reads its resting colour; AddColorFactor wakes the
 * component. OnUpdate then paints the blend each frame until the last factor has gone, restores
 * the resting colour and goes to sleep.
 */
using System.Runtime.InteropServices;
using Ormel.Graphics;
using Ormel.UI;
using Trellon.Util;

namespace GameEffects;

/// <summary>Mixes colours into the graphic or sprite on its object.</summary>
public sealed class FxApplierColor : FxApplier
{
    private readonly List<ColorWeight> factorWeights = [];
    private Color baseColor;
    private Graphic? graphicTarget;
    private SpriteRenderer? spriteTarget;
    private bool showsBlend;

    public override void SetUp(SceneObject? anchor)
    {
        if (anchor is null)
        {
            return;
        }

        graphicTarget = this.Get<Graphic>();
        spriteTarget = this.Get<SpriteRenderer>();

        // In the middle of a flash the colour on show is not the resting one.
        if (!showsBlend)
        {
            baseColor = graphicTarget?.Color ?? spriteTarget?.Color ?? Color.White;
        }
    }

    /// <summary>
    /// This changes the stored colour alone. It shows with the next OnUpdate, which a sleeping
    /// applier does not get until a factor wakes it.
    /// </summary>
    public void SetBaseColor(Color color) => baseColor = color;

    public void AddColorFactor(int sfxId, float value, float decayRate, Color color, float timeOffset = 0)
    {
        Enabled = true;
        // A known id keeps its age and decay rate, and just its value and colour are refreshed.
        // The decay rate and time offset count for a new factor.
        if (FactorWithId(sfxId) is not FxFactorColor factor)
        {
            factor = new FxFactorColor { SfxId = sfxId, DecayRate = decayRate, Age = timeOffset };
            ActiveFactors.Add(factor);
        }

        factor.Value = value;
        factor.Color = color;
    }

    protected override void OnUpdate()
    {
        Color finalColor = Blend();
        AgeFactors();
        // The blend was made before ageing, so it still holds factors that have just ended. When
        // none remains, the resting colour is painted instead, as no later update would correct
        // it.
        Enabled = showsBlend = ActiveFactors.Count > 0;
        Paint(showsBlend ? finalColor : baseColor);
    }

    private Color Blend()
    {
        factorWeights.Clear();
        // The resting colour enters with weight 1, and the value of each factor is weighed against
        // that.
        factorWeights.Add(new ColorWeight(baseColor, 1));
        foreach (FxFactor factor in ActiveFactors)
        {
            factorWeights.Add(new ColorWeight(((FxFactorColor)factor).Color, factor.Value));
        }

        // The span looks straight into the list's storage, so the list must not grow or shrink
        // during this call.
        return ColorUtilities.BlendColors(CollectionsMarshal.AsSpan(factorWeights));
    }

    private void Paint(Color color)
    {
        if (graphicTarget is not null)
        {
            graphicTarget.Color = color;
        }
        else
        {
            spriteTarget?.Color = color;
        }
    }
}
