namespace RedaRuzaRavi;

/// <summary>The light in a bag slot that shows where a dragged card would go. It eases to its level and pulses there.</summary>
public class CardSlotGlowController : Component
{
    public Graphic Image = null!;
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
            Image.Color = Color.White.WithAlpha(glowLevel * GlowPulseCurve.Evaluate(glowPulseTimer % 1));
        }
        else
        {
            glowLevel = glowPulseTimer = 0;
            Image.Color = Color.Clear;
        }
    }
}
