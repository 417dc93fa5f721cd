/*
 * Moves and turns the quads of a label's letters so that the line follows vertexCurve. A layout
 * change only marks the text dirty, and the next late update bends it once, however many changes
 * came before. Each pass starts from reset quads, so bends do not add up.
 */
using Ormel.UI;

namespace GameEffects;

/// <summary>Bends the label on its object along a curve, turning each letter to follow the slope.</summary>
public sealed class WarpText : Component
{
    private const float SlopeStep = 0.0001f;

    /// <summary>
    /// A new curve or scale shows only after Dirty or UpdateVertices is called, or the layout
    /// changes.
    /// </summary>
    public Curve vertexCurve = new(new(0, 0), new(0.25f, 2), new(0.5f, 0), new(0.75f, 2), new Keyframe(1, 0));
    public float curveScale = 10;

    private Label m_TextComponent = null!;
    private bool isDirty = true;

    public void Dirty() => isDirty = true;

    public void UpdateVertices()
    {
        m_TextComponent.ResetQuads();
        Rect bounds = m_TextComponent.TextBounds;
        ReadOnlySpan<TextCharacter> characters = m_TextComponent.TextLayout.Characters;
        Span<CharacterQuad> quads = m_TextComponent.Quads;
        for (int i = 0; i < characters.Length && bounds.Width > 0; i++)
        {
            var pivot = new Vec2(quads[i].At(0.5f, 0.5f).X, characters[i].Baseline);
            float across = (pivot.X - bounds.XMin) / bounds.Width;
            float lift = vertexCurve.Evaluate(across) * curveScale;
            // The slope comes from two close samples: at a width of 200 they lie 0.02 apart, so a
            // rise of 0.02 turns the letter by 45 degrees.
            float rise = vertexCurve.Evaluate(across + SlopeStep) * curveScale - lift;
            quads[i] = quads[i].Moved(pivot, Maths.Atan2(rise, bounds.Width * SlopeStep) * Maths.Rad2Deg, lift);
        }

        isDirty = false;
    }

    protected override void OnCreate()
    {
        m_TextComponent = this.Require<Label>();
        m_TextComponent.LayoutInvalidated += Dirty;
    }

    protected override void OnLateUpdate()
    {
        if (isDirty)
        {
            UpdateVertices();
        }
    }
}
