using Ormel.UI;

namespace RedaRuzaRavi;

/// <summary>The light in a bag slot that shows where a dragged card would go. It eases to its level and pulses there.</summary>
public class CardSlotGlowController : Component
{
    public Graphic Image = null!;

    /// <summary>An outline over the slot's card, which stays in sight when a dragged card covers the light.</summary>
    public Graphic? Rim;
    public Color RimColor = Color.White;
    public float GlowChangeSpeed = 5;
    public Curve GlowPulseCurve = Curve.Through((0, 0.7f), (0.5f, 1), (1, 0.7f));
    public float GlowPulseSpeed = 1;

    private float glowLevel;
    private float targetGlowLevel;
    private float glowPulseTimer;

    public void SetGlowLevel(float level) => targetGlowLevel = level;

    protected override void OnUpdate()
    {
        if (glowLevel > 0.001f || targetGlowLevel > 0.001f)
        {
            glowLevel = targetGlowLevel - ((targetGlowLevel - glowLevel) * Maths.Exp(-Time.Delta * GlowChangeSpeed));
            glowPulseTimer += Time.Delta * GlowPulseSpeed;
            Show(glowLevel * GlowPulseCurve.Evaluate(glowPulseTimer % 1));
        }
        else
        {
            glowLevel = glowPulseTimer = 0;
            Show(0);
        }
    }

    private void Show(float alpha)
    {
        Image.Color = Color.White.WithAlpha(alpha);
        Rim?.Color = RimColor.WithAlpha(alpha);
    }
}
