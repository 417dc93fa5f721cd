using Ormel.UI;

namespace GameEffects;

/// <summary>Sends a wave through the letters of a label, by lifting their quads.</summary>
public sealed class TextLetterPulse : Component
{
    public Label Text = null!;

    /// <summary>A letter's lift over time, in the unit of rich-text tags.</summary>
    public Curve VOffsetCurve = Curve.Constant(0);
    public float PassThroughTime = 1;
    public bool InitialAutoSize = true;

    private float timer;

    public float TimePerCharacter => -PassThroughTime / Math.Max(Text.CharacterCount, 1);

    public float OffsetAtTime(float time) => VOffsetCurve.Evaluate(time);

    protected override void OnStart() => Text.AutoSize = InitialAutoSize;

    protected override void OnLateUpdate()
    {
        timer += Time.Delta;
        Text.ResetQuads();
        Span<CharacterQuad> quads = Text.Quads;
        for (int i = 0; i < quads.Length; i++)
        {
            quads[i] = quads[i].Moved(Vec2.Zero, 0, OffsetAtTime(timer + TimePerCharacter * i) * TextStyles.TagUnit);
        }
    }
}
